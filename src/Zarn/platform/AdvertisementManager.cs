namespace Zarn.Platform;

/// <summary>
/// Rewarded videos in their least form: no advertising network exists on desktop, so every request answers at
/// once as not ready and not successful.
/// </summary>
public static class AdvertisementManager
{
    /// <summary>Calls <paramref name="onEnd"/>(placement, success, skipped, wasReady) at once with all false.</summary>
    public static void ShowRewardedVideo(
        string? placementId,
        Action<string?, bool, bool, bool> onEnd,
        float timeout) =>
        onEnd(placementId, false, false, false);
}
