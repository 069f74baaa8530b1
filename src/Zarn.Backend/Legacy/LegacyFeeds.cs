using System.Collections.Concurrent;

namespace Zarn.Backend.Legacy;

/// <summary>One legacy notification as the stand-in keeps it until its addressee reads it.</summary>
public sealed record LegacyNotification(long Id, int Type, string? Origin, byte[]? Payload, string? Message,
    long CreationMs);

/// <summary>One event of a legacy timeline channel.</summary>
public sealed record LegacyTimelineEvent(string Id, string Channel, string Owner, long TimeMs, long DurationMs,
    string? Text, byte[]? Payload);

/// <summary>
/// What the legacy notifications and timelines answer. Nothing in the system writes either, so they hold only
/// what the host's test hooks put in; kept in memory for the host's life.
/// </summary>
public sealed class LegacyFeeds
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<LegacyNotification>> _notifications =
        new(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<string, List<LegacyTimelineEvent>> _timelines = new(StringComparer.Ordinal);

    public void Queue(string profileId, LegacyNotification notification) =>
        _notifications.GetOrAdd(profileId, _ => new ConcurrentQueue<LegacyNotification>()).Enqueue(notification);

    /// <summary>The profile's queued notifications, oldest first, each handed out once.</summary>
    public List<LegacyNotification> Take(string profileId)
    {
        var taken = new List<LegacyNotification>();
        if (!_notifications.TryGetValue(profileId, out var queue)) return taken;
        while (queue.TryDequeue(out var next)) taken.Add(next);
        return taken;
    }

    public void Add(LegacyTimelineEvent timelineEvent)
    {
        var channel = _timelines.GetOrAdd(timelineEvent.Channel, _ => new List<LegacyTimelineEvent>());
        lock (channel) channel.Add(timelineEvent);
    }

    /// <summary>The channel's events between the two times (both included), in time order as asked.</summary>
    public List<LegacyTimelineEvent> Read(string channel, long startMs, long endMs, bool ascending, int max)
    {
        if (!_timelines.TryGetValue(channel, out var events)) return [];
        List<LegacyTimelineEvent> inSpan;
        lock (events) inSpan = [.. events.Where(e => e.TimeMs >= startMs && e.TimeMs <= endMs)];
        var ordered = ascending ? inSpan.OrderBy(e => e.TimeMs) : inSpan.OrderByDescending(e => e.TimeMs);
        return [.. ordered.Take(max)];
    }
}
