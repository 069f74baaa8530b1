namespace Zarn.Backend.Hosting;

// The legacy service's hooks for tests; no endpoint reaches these.
public sealed partial class BackendHost
{
    /// <summary>A live legacy token for the legacy profile, made first when it is new.</summary>
    public Task<string> CreateLegacySessionAsync(string profileId, CancellationToken cancel = default) =>
        Services.LegacySessions.IssueAsync(profileId, cancel);
}
