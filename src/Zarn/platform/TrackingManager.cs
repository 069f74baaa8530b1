using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// Analytics reporting in its least form: every event goes to the current world's <see cref="EventLogged"/>,
/// where the analytics and backend sinks subscribe, after the game's custom-property filler had its turn; duration
/// events go to <see cref="DurationTracked"/>; the session and the attribution service are recorded.
/// </summary>
public static partial class TrackingManager
{
    private static readonly WorldLocal<Listeners> _listeners = new(static () => new Listeners());

    /// <summary>Raised with the event name and its properties for every event the world reports.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object?>>? EventLogged
    {
        add => _listeners.Value.Handlers += value;
        remove => _listeners.Value.Handlers -= value;
    }

    public static void LogEvent(string eventName, Dictionary<string, object?> properties)
    {
        Listeners listeners = _listeners.Value;
        listeners.Fillers?.Invoke(properties);
        listeners.Handlers?.Invoke(eventName, properties);
    }

    /// <summary>An event with up to five name and value pairs; pairs not given are left out.</summary>
    public static void LogEvent(
        string eventName,
        string? param1 = null,
        object? value1 = null,
        string? param2 = null,
        object? value2 = null,
        string? param3 = null,
        object? value3 = null,
        string? param4 = null,
        object? value4 = null,
        string? param5 = null,
        object? value5 = null)
    {
        var properties = new Dictionary<string, object?>();
        foreach (var (name, value) in new[] { (param1, value1), (param2, value2), (param3, value3),
                     (param4, value4), (param5, value5) })
        {
            if (name != null) properties[name] = value;
        }
        LogEvent(eventName, properties);
    }

    // The subscribers of one world.
    private sealed class Listeners
    {
        public Action<string, IReadOnlyDictionary<string, object?>>? Handlers { get; set; }

        public Action<Dictionary<string, object?>>? Fillers { get; set; }

        public Action<string, double>? Durations { get; set; }

        public bool IsSessionRunning { get; set; }

        public Vexel.GameObject? AttributionRoot { get; set; }
    }
}
