namespace Online.Tracking;

/// <summary>
/// The base of the backend services that report their calls as tracking events, to the tracking service of the
/// same online object.
/// </summary>
public abstract class TrackedService<T> : ServiceComponent<T>
    where T : TrackedService<T>
{
    private TrackingService? _tracking;

    /// <summary>The base's binding, then the tracking service beside this one.</summary>
    protected override void InitComponent(T instance)
    {
        base.InitComponent(instance);
        _tracking = GetComponent<TrackingService>();
    }

    /// <summary>Hands the event to the tracking service; without one on the object the event is dropped.</summary>
    public void QueueEvent(Event ev)
    {
        _tracking ??= GetComponent<TrackingService>();
        _tracking?.QueueEvent(ev);
    }

    /// <summary>
    /// A new event of the kind, stamped now (server time when known), its properties written in the map's order
    /// by the shared JSON settings; no map gives no properties.
    /// </summary>
    public static Event MakeEvent(string kind, Dictionary<string, object?>? properties) =>
        TrackingService.MakeEvent(kind, properties);
}
