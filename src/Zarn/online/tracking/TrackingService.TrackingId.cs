using System.Collections;
using Vexel;

namespace Online.Tracking;

public sealed partial class TrackingService
{
    /// <summary>How long a failed tracking-id request waits, in seconds of game time, before the next.</summary>
    public const float TrackingIdRetrySeconds = 30f;

    /// <summary>
    /// The preferences key of the tracking id, "{Env}-TrackingId": each environment keeps its own. The value is the
    /// id's plain text.
    /// </summary>
    public static string TrackingIdKey => OnlineCore.Env + "-TrackingId";

    private void LoadTrackingId()
    {
        string? stored = Preferences.HasKey(TrackingIdKey) ? Preferences.GetString(TrackingIdKey) : null;
        if (string.IsNullOrEmpty(stored)) StartCoroutine(GenerateTrackingId());
        else if (OnlineCore.Instance is { } core) core.TrackingId = stored;
    }

    /// <summary>
    /// A step routine: asks the identity service for a unique id and keeps it as the tracking id, in the core and
    /// the preferences; after a failure it tries again every <see cref="TrackingIdRetrySeconds"/> of game time,
    /// without end.
    /// </summary>
    public IEnumerator GenerateTrackingId()
    {
        // As the login does, the first request waits for the start-up to turn the switch on.
        while (!OnlineCore.OnlineEnabled) yield return null;
        var result = new OperationResult<UuidGenerationResponse>();
        if (GetComponent<IdentityService>() is { } identity) yield return identity.GenerateUuid(result);
        if (!result.Successful || string.IsNullOrEmpty(result.Data?.generatedUuid))
        {
            yield return new WaitForSeconds(TrackingIdRetrySeconds);
            StartCoroutine(GenerateTrackingId());
            yield break;
        }
        string id = result.Data.generatedUuid;
        if (OnlineCore.Instance is { } core) core.TrackingId = id;
        Preferences.SetString(TrackingIdKey, id);
        Preferences.Save();
    }
}
