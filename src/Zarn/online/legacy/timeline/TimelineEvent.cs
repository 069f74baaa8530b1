/*
 * Packs a timeline event as a positional array and reads one back into the same object. Both
 * directions must keep one slot order, since the slots carry no names. Reading goes by the count
 * in the header: a shorter array leaves the later fields as they were, and surplus slots are
 * passed to LegacyCoding.SkipExtra.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// One event of a timeline channel: [id, channel, owner, taggedPlayers, time, duration, text, payload], the time
/// in milliseconds since 1970 UTC and the duration in whole milliseconds.
/// </summary>
public sealed class TimelineEvent : IMessagePackable
{
    /// <summary>
    /// Serves as the written header and as the limit for skipping, so it must equal the number of
    /// values PackToMessage writes.
    /// </summary>
    private const int Fields = 8;

    private string? id;
    private string? channel;
    private string? owner;
    private List<string?>? taggedPlayers;
    private DateTime time;
    private TimeSpan duration;
    private string? text;
    private byte[]? payload;

    public TimelineEvent()
    {
    }

    /// <summary>
    /// Leaves the tagged players null and the duration zero, which pack as nil and 0. The payload
    /// array is kept, not copied.
    /// </summary>
    public TimelineEvent(string id, string channel, string owner, DateTime time, string? text, byte[]? payload)
    {
        (this.id, this.channel, this.owner, this.time, this.text, this.payload) = (id, channel, owner, time, text,
            payload);
    }

    public string? Id => id;

    public string? Channel => channel;

    public string? Owner => owner;

    public IReadOnlyList<string?>? TaggedPlayers => taggedPlayers;

    public DateTime Time => time;

    public TimeSpan Duration => duration;

    public string? Text => text;

    public byte[]? Payload => payload;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        writer.Write(id);
        writer.Write(channel);
        writer.Write(owner);
        if (taggedPlayers == null) writer.WriteNil();
        else
        {
            writer.WriteArrayHeader(taggedPlayers.Count);
            foreach (string? player in taggedPlayers) writer.Write(player);
        }
        PackerUtils.PackDateTime(ref writer, time);
        // The cast drops any fraction: 1.9 ms is sent as 1.
        writer.Write((long)duration.TotalMilliseconds);
        writer.Write(text);
        writer.Write(payload);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        // Each test guards one slot: with a count of 5, id to time are read and duration, text and
        // payload keep their values.
        if (count > 0) id = reader.ReadString();
        if (count > 1) channel = reader.ReadString();
        if (count > 2) owner = reader.ReadString();
        if (count > 3) ReadTagged(ref reader);
        if (count > 4) time = PackerUtils.UnpackDateTime(ref reader);
        // Nil has to be consumed first because ReadInt64 rejects it; it counts as a zero duration.
        if (count > 5) duration = TimeSpan.FromMilliseconds(reader.TryReadNil() ? 0 : reader.ReadInt64());
        if (count > 6) text = reader.ReadString();
        if (count > 7) payload = LegacyCoding.ReadBinary(ref reader);
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }

    private void ReadTagged(ref MessagePackReader reader)
    {
        if (reader.TryReadNil())
        {
            // Nil empties an existing list but leaves a missing one null, so a reused event can
            // show an empty list where a new one shows null.
            taggedPlayers?.Clear();
            return;
        }
        int count = reader.ReadArrayHeader();
        // The list is refilled in place, so a reference taken earlier from TaggedPlayers sees the
        // new names.
        if (taggedPlayers == null) taggedPlayers = new List<string?>(count);
        else taggedPlayers.Clear();
        for (int i = 0; i < count; i++) taggedPlayers.Add(reader.ReadString());
    }
}
