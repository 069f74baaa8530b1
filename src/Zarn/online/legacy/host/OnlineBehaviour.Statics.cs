using Quorbel.Logging;

namespace Online.Legacy;

public sealed partial class OnlineBehaviour
{
    // How long after the latest answered request the client still counts as online.
    private const long OnlineWindowMillis = 360_000;

    /// <summary>The world's host; null before one is enabled.</summary>
    public static OnlineBehaviour? Instance => LegacyWorld.Current.Host;

    public static OnlineScheduler Scheduler => Require().scheduler!;

    public static ServiceConfigService Configuration => Require().configuration!;

    public static string ApplicationId => Require().applicationId;

    public static MessageRouter Messaging => Require().messageRouter!;

    public static TimeService OnlineTime => Require().time!;

    public static EventsService Events => Require().Get<EventsService>()!;

    public static LoginService Login => Require().Get<LoginService>()!;

    public static OnlineSaveService Saves => Require().Get<OnlineSaveService>()!;

    public static ByteStorageService ByteStorage => Require().Get<ByteStorageService>()!;

    public static LeaderboardService Leaderboards => Require().Get<LeaderboardService>()!;

    public static PlayerService Players => Require().Get<PlayerService>()!;

    public static StorageService Storage => Require().Get<StorageService>()!;

    public static MatchmakingService Matchmaking => Require().Get<MatchmakingService>()!;

    public static AsyncMatchmakingService AsyncMatchmaking => Require().Get<AsyncMatchmakingService>()!;

    public static GameSessionService Session => Require().Get<GameSessionService>()!;

    public static RatingService Rating => Require().Get<RatingService>()!;

    public static PlayerGroupService PlayerGroup => Require().Get<PlayerGroupService>()!;

    public static NotificationService Notifications => Require().Get<NotificationService>()!;

    public static TimelineService Timeline => Require().Get<TimelineService>()!;

    /// <summary>The time service's online UTC time: the device's, as nothing synchronises it.</summary>
    public static DateTime BestGuessUtcTime => OnlineTime.OnlineUtcTime;

    // Inside the host, "Online" is its own state property, not the registry.
    public static Logger Logger => global::Online.Legacy.Online.Logger;

    /// <summary>
    /// The legacy environment: the service configuration's. Setting it sets the older server-configuration
    /// service's too; it needs no host, since it is set while the host's scene is made.
    /// </summary>
    public static OnlineEnvironment Environment
    {
        get => ServiceConfigService.Environment;
        set
        {
            ConfigurationService.env = value;
            ServiceConfigService.Environment = value;
        }
    }

    /// <summary>The legacy clock: engine time in whole milliseconds as of this frame's start.</summary>
    public static long TimeInMillis
    {
        get => LegacyWorld.Current.TimeInMillis;
        set => LegacyWorld.Current.TimeInMillis = value;
    }

    /// <summary>While set, notifications and byte storage are no longer updated.</summary>
    public static bool Cheater
    {
        get => LegacyWorld.Current.Cheater;
        set => LegacyWorld.Current.Cheater = value;
    }

    /// <summary>Kept for callers that set it; nothing reads it.</summary>
    public static bool TryToKeepNetworkAlive
    {
        get => LegacyWorld.Current.TryToKeepNetworkAlive;
        set => LegacyWorld.Current.TryToKeepNetworkAlive = value;
    }

    /// <summary>Cloud saving is allowed, and, when it is for a local network only, the device is on one.</summary>
    public static bool CanSyncSaves
    {
        get
        {
            var host = Require();
            return host.syncSaves && (!host.syncSavesOnWifiOnly
                || Vexel.Application.internetReachability == Vexel.NetworkReachability.ReachableViaLocalAreaNetwork);
        }
    }

    public static bool NetworkAvailable => true;

    /// <summary>
    /// True while no request has been answered yet, the latest ended without a status, or the latest answer is
    /// under six minutes old.
    /// </summary>
    public static bool Online
    {
        get
        {
            long latest = ScheduledService.LatestResponseTime;
            return latest == 0 || latest > TimeInMillis - OnlineWindowMillis;
        }
    }

    /// <summary>The addresses, hosts and scheme the client uses; set by the composition root or a test.</summary>
    public static LegacyEndpoints Endpoints
    {
        get => LegacyWorld.Current.Endpoints;
        set => LegacyWorld.Current.Endpoints = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>What the client's requests go through; the engine's web request unless a test puts another.</summary>
    public static ILegacyTransport Transport
    {
        get => LegacyWorld.Current.Transport;
        set => LegacyWorld.Current.Transport = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the login service holds a login with a token; false without a host.</summary>
    public static bool IsLoggedIn() => Instance?.Get<LoginService>()?.LoggedIn ?? false;

    /// <summary>The login salt, registration password and identity pass phrase; set before the host is enabled.
    /// </summary>
    public static LegacySecrets Secrets
    {
        get => LegacyWorld.Current.Secrets;
        set => LegacyWorld.Current.Secrets = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The host's own registry's instance of <typeparamref name="T"/>.</summary>
    public static T Service<T>()
        where T : class, new() =>
        Require()._microServiceManager.Get<T>();

    private static OnlineBehaviour Require() =>
        Instance ?? throw new InvalidOperationException("No legacy online host in this world");
}
