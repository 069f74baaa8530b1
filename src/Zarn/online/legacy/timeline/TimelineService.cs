using System.Collections;
using Quorbel.Async;

namespace Online.Legacy;

/// <summary>Reads a legacy timeline channel over a span of time: service "timeline" version "1".</summary>
public sealed class TimelineService : GenericScheduledService
{
    public TimelineService(string appId, Vexel.Behaviour? runner)
        : base(appId, runner, "timeline", "1")
    {
    }

    /// <summary>
    /// A step routine: posts the query to "/query" and, on success, refills <paramref name="events"/> with the
    /// answer's events in its order; on failure the list is left as it was.
    /// </summary>
    public IEnumerator ReadTimeline(TimelineEventQuery? query, OperationStatus? status, List<TimelineEvent>? events)
    {
        if (query == null)
        {
            logger.Error("No events query, aborting ReadTimeline");
            yield break;
        }
        if (events == null)
        {
            logger.Error("No events list, aborting ReadTimeline");
            yield break;
        }
        status = OperationStatus.MakeOrReset(status);
        yield return Post("/query", query, status, new TimelineEventPack(events));
        if (status.Successful) logger.Debug("Read {0} timeline events of {1}", events.Count, query.channel);
    }
}
