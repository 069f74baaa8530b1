using Quorbel.Logging;
using Vexel;

namespace Online.Legacy;

/// <summary>
/// Base of every legacy service: its own request budget and the one all services share, and the step routine
/// that sends one request within them (<see cref="RunWebRequest"/>). Main thread only; times are the host clock.
/// </summary>
public abstract partial class ScheduledService : IOnlineService
{
    public const int DefaultQueueTimeoutMillis = 60_000;

    // How long a service without a runner refuses its requests.
    private const long NoRunnerThrottleMillis = 60_000;

    protected Behaviour? runner;
    protected readonly Logger logger;
    protected string appId = string.Empty;
    protected readonly int maxConcurrentRequests;
    protected int currentConcurrentRequests;
    protected readonly bool discardOverflow;
    protected int millisecondsQueueTimeout = DefaultQueueTimeoutMillis;
    protected long fullCapacityStart;
    protected long noRetryUntil;

    protected ScheduledService(int maxConcurrentRequests, bool discardOverflow)
    {
        this.maxConcurrentRequests = maxConcurrentRequests;
        this.discardOverflow = discardOverflow;
        logger = global::Online.Legacy.Online.Logger;
        noRetryUntil = Now;
        LatestResponseTime = 0;
    }

    public abstract string Name { get; }

    /// <summary>Called by the host every frame; nothing unless a service overrides it.</summary>
    public virtual void Update()
    {
    }

    public static int globalMaxRunningRequests
    {
        get => LegacyWorld.Current.GlobalMaxRunningRequests;
        set => LegacyWorld.Current.GlobalMaxRunningRequests = value;
    }

    /// <summary>Tokens held by all services together.</summary>
    public static int globalCurrentConcurrentRequests => LegacyWorld.Current.GlobalCurrentConcurrentRequests;

    public static int TotalRequestsDoneSoFar
    {
        get => LegacyWorld.Current.TotalRequestsDoneSoFar;
        set => LegacyWorld.Current.TotalRequestsDoneSoFar = value;
    }

    public static int TotalRequestsFailedSoFar
    {
        get => LegacyWorld.Current.TotalRequestsFailedSoFar;
        set => LegacyWorld.Current.TotalRequestsFailedSoFar = value;
    }

    public static ulong TotalBytesDownloadedSoFar
    {
        get => LegacyWorld.Current.TotalBytesDownloadedSoFar;
        set => LegacyWorld.Current.TotalBytesDownloadedSoFar = value;
    }

    public static ulong TotalBytesUploadedSoFar
    {
        get => LegacyWorld.Current.TotalBytesUploadedSoFar;
        set => LegacyWorld.Current.TotalBytesUploadedSoFar = value;
    }

    /// <summary>When the latest request that got an HTTP status ended; 0 before any, or after one without.</summary>
    public static long LatestResponseTime
    {
        get => LegacyWorld.Current.LatestResponseTime;
        set => LegacyWorld.Current.LatestResponseTime = value;
    }

    public bool ShouldDiscardOverflow() => discardOverflow;

    /// <summary>Tokens this service holds: above 0 while one of its requests is in flight.</summary>
    public int getCurrentConcurrentRequests() => currentConcurrentRequests;

    protected static long Now => OnlineBehaviour.TimeInMillis;
}
