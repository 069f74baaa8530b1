/*
 * Carries a page of timeline events with its cursor, and can read an answer into a list supplied
 * by its creator. TimelineService relies on this: it wraps the caller's list, and unpacking fills
 * that list.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>A timeline answer: [events, nextCursor]; reading refills the list the pack holds.</summary>
public sealed class TimelineEventPack : IMessagePackable
{
    private List<TimelineEvent>? events;
    private string? nextCursor;

    public TimelineEventPack()
    {
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy.
    /// </summary>
    public TimelineEventPack(List<TimelineEvent> events) => this.events = events;

    public List<TimelineEvent>? Events => events;

    public string? NextCursor => nextCursor;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        PackerUtils.PackArray(ref writer, options, events);
        writer.Write(nextCursor);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0)
        {
            // A nil slot empties the list, while an empty outer array (count 0) never gets here
            // and leaves the old events in place.
            if (reader.TryReadNil()) events?.Clear();
            else events = PackerUtils.UnpackArray(ref reader, events);
        }
        if (count > 1) nextCursor = reader.ReadString();
        LegacyCoding.SkipExtra(ref reader, count, 2);
    }
}
