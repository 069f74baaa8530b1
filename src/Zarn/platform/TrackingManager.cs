using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// Analytics reporting in its least form: every event goes to the current world's <see cref="EventLogged"/>,
/// where the analytics and backend sinks subscribe.
/// </summary>
public static class TrackingManager
{
    private static readonly WorldLocal<Listeners> _listeners = new(static () => new Listeners());

    /// <summary>Raised with the event name and its properties for every event the world reports.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object?>>? EventLogged
    {
        add => _listeners.Value.Handlers += value;
        remove => _listeners.Value.Handlers -= value;
    }

    public static void LogEvent(string eventName, Dictionary<string, object?> properties) =>
        _listeners.Value.Handlers?.Invoke(eventName, properties);

    // The subscribers of one world.
    private sealed class Listeners
    {
        public Action<string, IReadOnlyDictionary<string, object?>>? Handlers { get; set; }
    }
}
