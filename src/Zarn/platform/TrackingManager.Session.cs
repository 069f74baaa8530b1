namespace Zarn.Platform;

public static partial class TrackingManager
{
    /// <summary>Raised with the properties of every event before it is sent, so the game can add its own.</summary>
    public static event Action<Dictionary<string, object?>>? FillCustomProperties
    {
        add => _listeners.Value.Fillers += value;
        remove => _listeners.Value.Fillers -= value;
    }

    /// <summary>Raised with the name and the seconds of every duration event.</summary>
    public static event Action<string, double>? DurationTracked
    {
        add => _listeners.Value.Durations += value;
        remove => _listeners.Value.Durations -= value;
    }

    /// <summary>Whether an analytics session is running.</summary>
    public static bool IsSessionRunning => _listeners.Value.IsSessionRunning;

    /// <summary>The object the attribution service was started on, or none before it was.</summary>
    public static Vexel.GameObject? AttributionRoot => _listeners.Value.AttributionRoot;

    public static void StartSession() => _listeners.Value.IsSessionRunning = true;

    public static void EndSession() => _listeners.Value.IsSessionRunning = false;

    /// <summary>Starts the attribution service on <paramref name="root"/>; the desktop has none, so it is only
    /// recorded.</summary>
    public static void StartAttribution(Vexel.GameObject root) => _listeners.Value.AttributionRoot = root;

    /// <summary>Sends a duration event of <paramref name="seconds"/> named <paramref name="name"/>.</summary>
    public static void TrackQrbDuration(string name, double seconds) =>
        _listeners.Value.Durations?.Invoke(name, seconds);
}
