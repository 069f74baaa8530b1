/*
 * Holds the filter of a timeline read and converts it to and from a six-slot array.
 * TimelineService posts it as the request body and reads the channel again for its log line. Slot
 * order is the contract between the two methods, so a change to one needs the same change in the
 * other.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// A timeline read: [channel, playerTag, startTime, endTime, cursor, asc], the times in milliseconds since 1970
/// UTC. Callers pass UTC times.
/// </summary>
public sealed class TimelineEventQuery : IMessagePackable
{
    public string? channel;
    public string? playerTag;
    /// <summary>
    /// A time left unset is still packed, as DateTime.MinValue, because its slot cannot be omitted
    /// without shifting those after it.
    /// </summary>
    public DateTime startTime = DateTime.MinValue;
    public DateTime endTime = DateTime.MinValue;
    public string? cursor;
    public bool asc;

    public string? Channel
    {
        get => channel;
        set => channel = value;
    }

    public DateTime StartTime
    {
        set => startTime = value;
    }

    public DateTime EndTime
    {
        set => endTime = value;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(6);
        writer.Write(channel);
        writer.Write(playerTag);
        PackerUtils.PackDateTime(ref writer, startTime);
        PackerUtils.PackDateTime(ref writer, endTime);
        writer.Write(cursor);
        writer.Write(asc);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        // Slots absent from a shorter array keep their present values: a count of 4 leaves cursor
        // and asc unchanged.
        if (count > 0) channel = reader.ReadString();
        if (count > 1) playerTag = reader.ReadString();
        if (count > 2) startTime = PackerUtils.UnpackDateTime(ref reader);
        if (count > 3) endTime = PackerUtils.UnpackDateTime(ref reader);
        if (count > 4) cursor = reader.ReadString();
        // Unlike the strings, this slot must hold a boolean; nil makes ReadBoolean throw.
        if (count > 5) asc = reader.ReadBoolean();
        LegacyCoding.SkipExtra(ref reader, count, 6);
    }
}
