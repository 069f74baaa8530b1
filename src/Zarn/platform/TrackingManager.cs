namespace Zarn.Platform;

/// <summary>
/// Analytics reporting in its least form: every event goes to <see cref="EventLogged"/>, where the analytics
/// and backend sinks subscribe.
/// </summary>
public static class TrackingManager
{
    /// <summary>Raised with the event name and its properties for every reported event.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object?>>? EventLogged;

    public static void LogEvent(string eventName, Dictionary<string, object?> properties) =>
        EventLogged?.Invoke(eventName, properties);
}
