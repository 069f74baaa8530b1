namespace Zarn.Backend.Hosting;

// The legacy service's hooks for tests; no endpoint reaches these.
public sealed partial class BackendHost
{
    /// <summary>Makes the legacy profile known, as the seed file does: the only way one comes to be.</summary>
    public Task SeedLegacyProfileAsync(string profileId, CancellationToken cancel = default) =>
        Services.LegacySessions.SeedProfileAsync(profileId, cancel);

    /// <summary>A live legacy token for the legacy profile, made known first when it is new.</summary>
    public async Task<string> CreateLegacySessionAsync(string profileId, CancellationToken cancel = default)
    {
        await Services.LegacySessions.SeedProfileAsync(profileId, cancel);
        return (await Services.LegacySessions.IssueAsync(profileId, cancel)).Token;
    }

    /// <summary>The legacy entities stored for the owner, by name.</summary>
    public IReadOnlyDictionary<string, byte[]> LegacyEntitiesOf(string owner) => Services.LegacyStorage.EntitiesOf(owner);

    /// <summary>Queues a legacy notification for the profile; nothing in the system sends any.</summary>
    public void QueueLegacyNotification(string profileId, Legacy.LegacyNotification notification)
    {
        CheckPayload(notification.Payload, notification.Message);
        Services.LegacyFeeds.Queue(profileId, notification);
    }

    /// <summary>Adds an event to a legacy timeline channel; nothing in the system writes any.</summary>
    public void AddLegacyTimelineEvent(Legacy.LegacyTimelineEvent timelineEvent)
    {
        CheckPayload(timelineEvent.Payload, timelineEvent.Text);
        Services.LegacyFeeds.Add(timelineEvent);
    }

    // The core's limits hold for what these hooks put in as for what a client would.
    private void CheckPayload(byte[]? payload, string? text)
    {
        if (payload?.Length > Services.Settings.MailPayloadBytes) throw new ArgumentException("payload: over its limit");
        if (text?.Length > Services.Settings.MaxTextLength) throw new ArgumentException("text: over its limit");
    }
}
