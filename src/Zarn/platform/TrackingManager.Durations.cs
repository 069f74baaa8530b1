using System.Collections;
using Online;
using Online.Tracking;
using Vexel;
using Zarn.Game;

namespace Zarn.Platform;

public static partial class TrackingManager
{
    /// <summary>The seconds between two flushes of the duration events.</summary>
    public const float FlushQrbEventsDelaySeconds = 10f;

    /// <summary>The duration events waiting for the next flush.</summary>
    public static IReadOnlyList<Event> PooledEvents => State.EventsPool;

    /// <summary>
    /// A duration event of <paramref name="duration"/> seconds: the client properties then "duration", stamped with
    /// the server time when known, kept for the facade's own flush. It reaches neither the analytics service nor
    /// the tracking service's batches.
    /// </summary>
    public static void TrackQrbDuration(string eventName, double duration)
    {
        TrackingState state = State;
        var properties = new Dictionary<string, object?>(state.ClientProperties, StringComparer.Ordinal)
        {
            ["duration"] = DurationSpan(duration),
        };
        state.EventsPool.Add(new Event
        {
            Kind = eventName,
            CreationTime = DurationStamp(),
            Properties = EventProperties.Write(properties),
        });
        EnsureOwnFlush(state);
    }

    public static void TrackDuration(string eventName, double duration) => TrackQrbDuration(eventName, duration);

    /// <summary>The whole seconds, truncated, plus the whole milliseconds of the fraction.</summary>
    internal static TimeSpan DurationSpan(double duration)
    {
        long seconds = (long)duration;
        long milliseconds = (long)(duration * 1000 % 1000);
        return TimeSpan.FromSeconds(seconds) + TimeSpan.FromMilliseconds(milliseconds);
    }

    // The trusted clock gives device-zone time; tracking events carry universal time.
    private static DateTime DurationStamp()
    {
        if (ServerTimeFetcher.Available && ServerTimeFetcher.Instance!.Clock.CurrentExpectedServerTime is { } server)
        {
            return server;
        }
        UnbiasedTime clock = UnbiasedTime.Instance;
        return clock.ToUniversal(clock.Now());
    }

    // The online object comes after the facade in the start-up, so the routine starts once it exists, at creation
    // or with the first duration event, and again should that object be replaced.
    private static void EnsureOwnFlush(TrackingState state)
    {
        if (state.FlushHost != null && state.FlushHost) return;
        if (OnlineCore.Instance is not { } core || core.GetComponent<TrackingService>() == null) return;
        state.FlushHost = core;
        core.StartCoroutine(FlushQrbEvents(state));
    }

    private static IEnumerator FlushQrbEvents(TrackingState state)
    {
        while (true)
        {
            yield return new WaitForSeconds(FlushQrbEventsDelaySeconds);
            // A push before the login is refused and its batch lost: the pool waits for it.
            if (state.EventsPool.Count == 0 || !OnlineCore.LoggedIn) continue;
            var batch = new List<Event>(state.EventsPool);
            state.EventsPool.Clear();
            BackendTrackingSink.Push(batch);
        }
    }
}
