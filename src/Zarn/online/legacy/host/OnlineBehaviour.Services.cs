namespace Online.Legacy;

public sealed partial class OnlineBehaviour
{
    // The services after the configuration (and the time service), in the order they are made, each refilled
    // once made or kept. A legacy service that is not built yet has no row; each adds its own at its place:
    // events, login, identity, leaderboards, players, notifications, storage, byte storage, matchmaking,
    // asynchronous matchmaking, game sessions, rating, player groups, timeline.
    private static readonly ServiceRow[] ServiceRows =
    [
    ];

    // The per-frame order, which is not the making order: configuration (always first), login, events, identity,
    // leaderboards, players; then, after the main-thread queue and unless the player is a cheater, notifications
    // and byte storage.
    private static readonly FrameRow[] FrameRows =
    [
    ];

    // The subscriptions, in order: identity loaded, login done, configuration received. A second enabling
    // subscribes each once more, as the client always has.
    private static readonly Action<OnlineBehaviour>[] EventRows =
    [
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
            if (idempotent || !_services.ContainsKey(row.Type)) _services[row.Type] = row.Make(this);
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
