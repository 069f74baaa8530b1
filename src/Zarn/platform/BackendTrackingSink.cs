using Online;
using Online.Tracking;

namespace Zarn.Platform;

/// <summary>
/// The analytics facade's copy of every event to the backend: each event is queued with the tracking service of
/// the world's online object, its name as the kind and its property map as JSON text. Without an online object
/// the copy is dropped. Main thread only.
/// </summary>
public static class BackendTrackingSink
{
    /// <summary>Queues the event; no map gives an event without properties.</summary>
    public static void Queue(string eventName, IReadOnlyDictionary<string, object?>? properties)
    {
        // The component, not the instance: its buffer takes events before its first frame.
        if (OnlineCore.Instance?.GetComponent<TrackingService>() is not { } tracking) return;
        tracking.QueueEvent(new Event
        {
            Kind = eventName,
            Properties = properties == null ? null : EventProperties.Write(properties),
        });
    }

    /// <summary>A batch the facade collected itself, pushed as it stands.</summary>
    public static void Push(List<Event> events) =>
        OnlineCore.Instance?.GetComponent<TrackingService>()?.PushEvents(events);
}
