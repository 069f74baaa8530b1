using Framework.Core;

namespace Online.Legacy;

/// <summary>
/// What the legacy client keeps class-wide, once per engine world: the host, its clock and switches, the shared
/// request budget and traffic counters, the login token and secrets, the transport and the addresses. Main thread only.
/// </summary>
internal sealed class LegacyWorld
{
    private static readonly WorldLocal<LegacyWorld> _worlds = new(static () => new LegacyWorld());

    public static LegacyWorld Current => _worlds.Value;

    public OnlineBehaviour? Host;
    public long TimeInMillis;
    public bool Cheater;
    public bool TryToKeepNetworkAlive;

    /// <summary>The service configuration's class-wide environment.</summary>
    public OnlineEnvironment Environment;

    /// <summary>The older server-configuration service's class-wide environment.</summary>
    public OnlineEnvironment ConfigurationEnvironment;
    public long ConfigurationFetchDelayMillis = 300_000;

    public int GlobalMaxRunningRequests = 3;
    public int GlobalCurrentConcurrentRequests;
    public long GlobalFullSince;
    public int TotalRequestsDoneSoFar;
    public int TotalRequestsFailedSoFar;
    public ulong TotalBytesDownloadedSoFar;
    public ulong TotalBytesUploadedSoFar;
    public long LatestResponseTime;
    public string? AuthToken;
    public LegacySecrets Secrets = LegacySecrets.None;
    public Online? Online;
    public ILegacyTransport Transport = EngineTransport.Instance;
    public LegacyEndpoints Endpoints = LegacyEndpoints.Default;
}
