using MessagePack;
using MessagePack.Formatters;

namespace Online;

/// <summary>
/// An optional time as signed milliseconds since <see cref="Epoch"/>, the fraction cut toward zero. The value's
/// clock reading is taken as it stands, so a local time keeps its reading; it always reads back as UTC.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class DateTimeFormatter : IMessagePackFormatter<DateTime?>
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public void Serialize(ref MessagePackWriter writer, DateTime? value, MessagePackSerializerOptions options)
    {
        if (value is not { } time)
        {
            writer.WriteNil();
            return;
        }
        // Ticks divide toward zero, which is the cut the backend expects on both sides of 1970.
        writer.Write((time.Ticks - Epoch.Ticks) / TimeSpan.TicksPerMillisecond);
    }

    public DateTime? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        long milliseconds = reader.ReadInt64();
        try
        {
            return Epoch.AddMilliseconds(milliseconds);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new MessagePackSerializationException("A time lies outside the calendar.", e);
        }
    }
}
