using System.Collections;
using System.Text;
using Framework.Core;
using Vexel;

namespace Online.Tracking;

/// <summary>
/// Collects tracking events and pushes them in JSON batches to the "events" function: every
/// <see cref="AutoFlushDelay"/> seconds of game time, or at the next frame once more than
/// <see cref="FlushThreshold"/> wait. Nothing is pushed from the buffer before the device has its tracking id and
/// is logged in; until then events accumulate without a bound. A batch is sent once and lost if that fails. A
/// component of the online object; main thread only.
/// </summary>
public sealed partial class TrackingService : ServiceComponent<TrackingService>
{
    /// <summary>More events than this waiting make the next frame flush.</summary>
    public const int FlushThreshold = 50;

    /// <summary>The timer calls this by name.</summary>
    public const string FlushMethod = nameof(FlushEvents);

    private List<Event> _bufferedEvents = new(15);
    private bool _forceFlush;

    /// <summary>The flush timer's period in seconds of game time; read once, when the component starts.</summary>
    public float AutoFlushDelay { get; set; } = 30f;

    /// <summary>The events queued since the last flush, oldest first.</summary>
    public int BufferedCount => _bufferedEvents.Count;

    /// <summary>Batches whose push has started and not yet ended: what a run that quits waits for.</summary>
    public int PushesInFlight { get; private set; }

    protected override void Start()
    {
        AutoFlushDelay = 30f;
        base.Start();
        LoadTrackingId();
        InvokeRepeating(FlushMethod, AutoFlushDelay, AutoFlushDelay);
    }

    protected override void Update()
    {
        if (_forceFlush || _bufferedEvents.Count > FlushThreshold) FlushEvents();
    }

    /// <summary>Stamps the event when it has no time and appends it to the buffer.</summary>
    public void QueueEvent(Event ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        ValidateEvent(ev);
        _bufferedEvents.Add(ev);
    }

    /// <summary>Has the buffer flushed at the next frame.</summary>
    public void ForceFlushEvents() => _forceFlush = true;

    /// <summary>
    /// Hands the buffer to <see cref="PushEvents"/> and starts a new one. An empty buffer, or a device without its
    /// tracking id or its login, keeps everything as it is; the force flag is cleared either way.
    /// </summary>
    public void FlushEvents()
    {
        _forceFlush = false;
        if (_bufferedEvents.Count == 0) return;
        // A push before the login would be refused, and the batch lost: the events wait for it.
        if (string.IsNullOrEmpty(OnlineCore.Instance?.TrackingId) || !OnlineCore.LoggedIn) return;
        List<Event> batch = _bufferedEvents;
        // Swapped, not cleared: the batch now belongs to its push, which never sees a later event.
        _bufferedEvents = new List<Event>(10);
        PushEvents(batch);
    }

    /// <summary>
    /// Fills a missing creation time with the expected server time, or the device's UTC time while the server's
    /// is unknown. Always true.
    /// </summary>
    public bool ValidateEvent(Event ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        ev.CreationTime ??= Now();
        return true;
    }

    /// <summary>Stamps the batch's events and starts its one push; the tracking id may still be unknown.</summary>
    public void PushEvents(List<Event> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        foreach (Event ev in events) ValidateEvent(ev);
        PushesInFlight++;
        StartCoroutine(Counted(DoPushEvents(events)));
    }

    private IEnumerator Counted(IEnumerator push)
    {
        yield return push;
        PushesInFlight--;
    }

    /// <summary>A step routine: the batch as JSON to the "events" function, sent once, its answer unread.</summary>
    public IEnumerator DoPushEvents(List<Event> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var push = new EventsPush
        {
            AppId = OnlineCore.ApplicationId,
            UserId = OnlineCore.Instance?.TrackingId,
            Events = events,
        };
        WebRequest request = WebRequest.Create(MakeFunctionUrl("events"), HttpMethods.Post);
        request.uploadHandler = new UploadBody(Encoding.UTF8.GetBytes(MessagePack.SerializeJson(push)),
            "application/json");
        request.downloadHandler = new DownloadBuffer();
        return RunRequest(request);
    }

    /// <summary>
    /// A new event of the kind, stamped now (server time when known), its properties written in the map's order
    /// by the shared JSON settings; no map gives no properties.
    /// </summary>
    public static Event MakeEvent(string kind, Dictionary<string, object?>? properties) => new()
    {
        Kind = kind,
        CreationTime = Now(),
        Properties = properties == null ? null : EventProperties.Write(properties),
    };

    /// <summary>The expected server time when the server-time service has one; the device's UTC time otherwise.
    /// </summary>
    internal static DateTime Now() =>
        (OnlineCore.OnlineEnabled && ServerTimeFetcher.Instance is { } fetcher
            ? fetcher.Clock.CurrentExpectedServerTime
            : null)
        ?? WorldClock.Current.GetUtcNow().UtcDateTime;
}
