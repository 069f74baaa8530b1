namespace Zarn.Platform;

/// <summary>
/// Rewarded videos in their least form: no advertising network exists on desktop, so every request answers at
/// once as not ready and not successful. The adapter the scene gives is kept for the day one exists.
/// </summary>
public static class AdvertisementManager
{
    private static readonly Framework.Core.WorldLocal<AdapterSlot> _adapters = new(static () => new AdapterSlot());

    /// <summary>The installed adapter, or none.</summary>
    public static IAdsAdapter? Adapter => _adapters.Value.Adapter;

    /// <summary>Installs <paramref name="adapter"/>, replacing any other; none uninstalls.</summary>
    public static void SetAdapter(IAdsAdapter? adapter) => _adapters.Value.Adapter = adapter;

    public static bool AdapterExists() => _adapters.Value.Adapter != null;

    /// <summary>Calls <paramref name="onEnd"/>(placement, success, skipped, wasReady) at once with all false.</summary>
    public static void ShowRewardedVideo(
        string? placementId,
        Action<string?, bool, bool, bool> onEnd,
        float timeout) =>
        onEnd(placementId, false, false, false);

    private sealed class AdapterSlot
    {
        public IAdsAdapter? Adapter { get; set; }
    }
}
