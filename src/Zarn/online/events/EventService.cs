using System.Collections;
using Framework.Core;
using Vexel;

namespace Online.Events;

/// <summary>
/// Asks the backend's "events" for the live events active now, with the backend's current time, and hands them
/// on as they come, interpreting none of their fields. A component of the online object; main thread only.
/// </summary>
public sealed class EventService : ServiceComponent<EventService>
{
    public const string ServiceName = "events";

    /// <summary>The diagnostic's count line; {0} is the number of events.</summary>
    public const string CountFormat = "Got {0} events";

    /// <summary>The diagnostic's line per event: category, name, start and end.</summary>
    public const string EventFormat = "Event received: {0} {1} from {2} to {3}";

    /// <summary>A step routine: on success <c>Data</c> is the answer's pack; retries as the result says.</summary>
    public IEnumerator GetEvents(OperationResult<EventsPack> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return DoRequest<DummyObject, EventsPack>(HttpMethods.Get, ServiceName, "/active", null, result, finish: true);
    }

    /// <summary>A diagnostic step routine: after 5 s of game time, logs the active events.</summary>
    public IEnumerator Test()
    {
        yield return new WaitForSeconds(5f);
        var result = new OperationResult<EventsPack>();
        yield return GetEvents(result);
        if (!result.Successful) yield break;
        // A successful answer without a list holds no event.
        List<Event> events = result.Data?.Events ?? [];
        Log.Trace(CountFormat, events.Count);
        foreach (Event ev in events) Log.Trace(EventFormat, ev.Category, ev.Name, ev.StartTime, ev.EndTime);
    }
}
