namespace Online.Legacy;

public sealed partial class OnlineBehaviour
{
    // The services after the configuration (and the time service), in the order they are made, each refilled
    // once made or kept. A legacy service that is not built yet has no row; each adds its own at its place:
    // events, login, identity, leaderboards, players, notifications, storage, byte storage, matchmaking,
    // asynchronous matchmaking, game sessions, rating, player groups, timeline.
    private static readonly ServiceRow[] ServiceRows =
    [
        new(typeof(EventsService), static h => new EventsService(h.applicationId, h)),
        new(typeof(LoginService), static h => new LoginService(h.applicationId, h, h.waitSocialLogins)),
        new(typeof(OnlineSaveService),
            static h => new OnlineSaveService(h.applicationId, h, Secrets.IdentityPassPhrase)),
        new(typeof(LeaderboardService), static h => new LeaderboardService(h.applicationId, h)),
        new(typeof(PlayerService), static h => new PlayerService(h.applicationId, h)),
        new(typeof(NotificationService), static h => new NotificationService(h.applicationId, h)),
        new(typeof(StorageService), static h => new StorageService(h.applicationId, h)),
        new(typeof(ByteStorageService), static h => new ByteStorageService(h.applicationId, h)),
        new(typeof(MatchmakingService), static h => new MatchmakingService(h.applicationId, h)),
        new(typeof(AsyncMatchmakingService), static h => new AsyncMatchmakingService(h.applicationId, h)),
        new(typeof(GameSessionService), static h => new GameSessionService(h.applicationId, h)),
        new(typeof(RatingService), static h => new RatingService(h.applicationId, h)),
        new(typeof(PlayerGroupService), static h => new PlayerGroupService(h.applicationId, h)),
        new(typeof(TimelineService), static h => new TimelineService(h.applicationId, h)),
    ];

    // The per-frame order, which is not the making order: configuration (always first), login, events, identity,
    // leaderboards, players; then, after the main-thread queue and unless the player is a cheater, notifications
    // and byte storage.
    private static readonly FrameRow[] FrameRows =
    [
        new(typeof(LoginService), CheaterStops: false),
        new(typeof(EventsService), CheaterStops: false),
        new(typeof(OnlineSaveService), CheaterStops: false),
        new(typeof(LeaderboardService), CheaterStops: false),
        new(typeof(PlayerService), CheaterStops: false),
        new(typeof(NotificationService), CheaterStops: true),
        new(typeof(ByteStorageService), CheaterStops: true),
    ];

    // The subscriptions, in order: identity loaded, login done, configuration received. A second enabling
    // subscribes each once more, as the client always has.
    private static readonly Action<OnlineBehaviour>[] EventRows =
    [
        static h => h.Get<OnlineSaveService>()!.SaveLoaded += h.Get<LoginService>()!.OnSaveLoaded,
        static h => h.Get<OnlineSaveService>()!.SaveLoaded += h.Get<LeaderboardService>()!.OnIdentitySaveLoaded,
        static h => h.Get<OnlineSaveService>()!.SaveLoaded += h.Get<PlayerService>()!.OnIdentitySaveLoaded,
        static h => h.Get<LoginService>()!.LoginDone += h.Get<OnlineSaveService>()!.SaveLoginInfo,
        static h => h.Get<LoginService>()!.LoginDone += h.Get<LeaderboardService>()!.OnLoginDone,
        static h => h.Get<LoginService>()!.LoginDone += h.Get<PlayerService>()!.OnLoginDone,
        static h => h.Get<LoginService>()!.LoginDone += h.Get<StorageService>()!.OnLoginDone,
        static h => h.Get<LoginService>()!.LoginDone += h.Get<ByteStorageService>()!.OnLoginDone,
        static h => h.configuration!.ConfigurationReceived += h.Get<ByteStorageService>()!.OnConfigReceived,
        static h => h.configuration!.ConfigurationReceived += h.Get<NotificationService>()!.OnConfigReceived,
    ];

    private readonly Dictionary<Type, object> _services = new();

    /// <summary>The host's service of that type; null when the host has none.</summary>
    internal T? Get<T>()
        where T : class =>
        _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    private void MakeServices(bool idempotent)
    {
        foreach (var row in ServiceRows)
        {
            if (idempotent || !_services.ContainsKey(row.Type))
            {
                // A reset starts the identity afresh: the old service's files go before the new one reads any.
                if (_services.GetValueOrDefault(row.Type) is OnlineSaveService old) old.EraseDiskSaves();
                _services[row.Type] = row.Make(this);
            }
            if (_services[row.Type] is ScheduledService scheduled) scheduled.RefillTokens();
        }
    }

    private void WireEvents()
    {
        foreach (var wire in EventRows) wire(this);
    }

    private void UpdateEachFrame(bool cheaterStops)
    {
        foreach (var row in FrameRows)
        {
            if (row.CheaterStops == cheaterStops && _services.TryGetValue(row.Type, out var service))
            {
                ((ScheduledService)service).Update();
            }
        }
    }

    private readonly record struct ServiceRow(Type Type, Func<OnlineBehaviour, object> Make);

    private readonly record struct FrameRow(Type Type, bool CheaterStops);
}
