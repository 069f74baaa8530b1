/*
 * Converts between ticks and milliseconds, 10,000 ticks to one, with null as nil; a round trip
 * therefore loses whatever is smaller than a millisecond.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Online;

/// <summary>An optional duration as signed whole milliseconds, the fraction cut toward zero.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class TimeSpanFormatter : IMessagePackFormatter<TimeSpan?>
{
    public void Serialize(ref MessagePackWriter writer, TimeSpan? value, MessagePackSerializerOptions options)
    {
        if (value is not { } span)
        {
            writer.WriteNil();
            return;
        }
        // Integer division cuts toward zero: -15,000 ticks become -1, not -2.
        writer.Write(span.Ticks / TimeSpan.TicksPerMillisecond);
    }

    public TimeSpan? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        long milliseconds = reader.ReadInt64();
        // Checked before the multiplication below, which could otherwise overflow; the largest
        // value let through is 922,337,203,685,477.
        if (milliseconds is > long.MaxValue / TimeSpan.TicksPerMillisecond or < long.MinValue / TimeSpan.TicksPerMillisecond)
        {
            throw new MessagePackSerializationException("A duration lies outside the range of durations.");
        }
        return TimeSpan.FromTicks(milliseconds * TimeSpan.TicksPerMillisecond);
    }
}
