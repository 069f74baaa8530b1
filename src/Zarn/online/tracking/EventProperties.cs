using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Framework.Core;

namespace Online.Tracking;

/// <summary>
/// A property map as the JSON text of a tracking event, in the map's order, exactly as the shared settings
/// (<see cref="Utils.jsonSettings"/>) write it. Texts, numbers, booleans, enumerations (as their numbers) and time
/// spans are written straight through one reused writer; any other value goes through the serializer with those
/// settings. A map of plain texts, integers, flags and enumerations is written straight as characters, which
/// spares the text's trip through UTF-8; it gives the writer's very text.
/// Main thread only (one writer per thread).
/// </summary>
public static class EventProperties
{
    // One holder per thread: a single thread-static read per event finds both the buffer and its writer.
    [ThreadStatic] private static Scratch? _scratch;

    // Characters that no encoder escapes: a text of these alone is written as it stands. Any other character,
    // which the encoder may escape, sends the whole map through the writer.
    private static readonly SearchValues<char> Plain =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 -_./:,@#=()[]");

    public static string Write(IEnumerable<KeyValuePair<string, object?>> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        Scratch scratch = _scratch ??= new Scratch();
        if (properties is Dictionary<string, object?> plain && TryWritePlain(plain, scratch) is { } text) return text;
        ArrayBufferWriter<byte> buffer = scratch.Buffer;
        Utf8JsonWriter writer = scratch.Writer;
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        // Nearly every map is a plain dictionary: its own enumerator walks it without an allocation.
        if (properties is Dictionary<string, object?> map)
        {
            foreach (KeyValuePair<string, object?> property in map) WriteProperty(writer, property);
        }
        else
        {
            foreach (KeyValuePair<string, object?> property in properties) WriteProperty(writer, property);
        }
        writer.WriteEndObject();
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // The map as the writer gives it, when every key and value is plain; null otherwise.
    private static string? TryWritePlain(Dictionary<string, object?> map, Scratch scratch)
    {
        scratch.Length = 0;
        scratch.Append('{');
        bool first = true;
        foreach (KeyValuePair<string, object?> property in map)
        {
            if (!first) scratch.Append(',');
            first = false;
            if (!TryAppendText(scratch, property.Key)) return null;
            scratch.Append(':');
            if (!TryAppendValue(scratch, property.Value)) return null;
        }
        scratch.Append('}');
        return new string(scratch.Chars, 0, scratch.Length);
    }

    private static bool TryAppendText(Scratch scratch, string text)
    {
        if (text.AsSpan().ContainsAnyExcept(Plain)) return false;
        scratch.Append('"');
        scratch.Append(text);
        scratch.Append('"');
        return true;
    }

    private static bool TryAppendValue(Scratch scratch, object? value)
    {
        switch (value)
        {
            case null:
                scratch.Append("null");
                return true;
            case string text:
                return TryAppendText(scratch, text);
            case bool flag:
                scratch.Append(flag ? "true" : "false");
                return true;
            case int number:
                scratch.AppendNumber(number);
                return true;
            case long number:
                scratch.AppendNumber(number);
                return true;
            case Enum member:
                return TryAppendEnum(scratch, member);
            default:
                return false;
        }
    }

    // The writer's numbers of an enumeration; an unsigned 64-bit one above the signed range goes through it.
    private static bool TryAppendEnum(Scratch scratch, Enum member)
    {
        object boxed = member;
        switch (Type.GetTypeCode(member.GetType()))
        {
            case TypeCode.Int32:
                scratch.AppendNumber((int)boxed);
                return true;
            case TypeCode.UInt32:
                scratch.AppendNumber((uint)boxed);
                return true;
            case TypeCode.Int64:
                scratch.AppendNumber((long)boxed);
                return true;
            case TypeCode.Int16:
                scratch.AppendNumber((short)boxed);
                return true;
            case TypeCode.UInt16:
                scratch.AppendNumber((ushort)boxed);
                return true;
            case TypeCode.Byte:
                scratch.AppendNumber((byte)boxed);
                return true;
            case TypeCode.SByte:
                scratch.AppendNumber((sbyte)boxed);
                return true;
            default:
                return false;
        }
    }

    private static void WriteProperty(Utf8JsonWriter writer, KeyValuePair<string, object?> property)
    {
        writer.WritePropertyName(property.Key);
        WriteValue(writer, property.Value);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case Enum member:
                WriteEnum(writer, member);
                break;
            case TimeSpan span:
                WriteTimeSpan(writer, span);
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), Utils.jsonSettings);
                break;
        }
    }

    // As the settings write an enumeration: its number. A boxed enumeration unboxes as its underlying type, which
    // spares the conversion through its interface.
    private static void WriteEnum(Utf8JsonWriter writer, Enum member)
    {
        object boxed = member;
        switch (Type.GetTypeCode(member.GetType()))
        {
            case TypeCode.Int32:
                writer.WriteNumberValue((int)boxed);
                break;
            case TypeCode.UInt32:
                writer.WriteNumberValue((uint)boxed);
                break;
            case TypeCode.Int64:
                writer.WriteNumberValue((long)boxed);
                break;
            case TypeCode.UInt64:
                writer.WriteNumberValue((ulong)boxed);
                break;
            case TypeCode.Int16:
                writer.WriteNumberValue((short)boxed);
                break;
            case TypeCode.UInt16:
                writer.WriteNumberValue((ushort)boxed);
                break;
            case TypeCode.Byte:
                writer.WriteNumberValue((byte)boxed);
                break;
            case TypeCode.SByte:
                writer.WriteNumberValue((sbyte)boxed);
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(member, CultureInfo.InvariantCulture));
                break;
        }
    }

    // The serializer's own form of a time span, the constant ("c") one, written without the serializer.
    private static void WriteTimeSpan(Utf8JsonWriter writer, TimeSpan span)
    {
        Span<char> text = stackalloc char[32];
        span.TryFormat(text, out int written, "c", CultureInfo.InvariantCulture);
        writer.WriteStringValue(text[..written]);
    }

    private sealed class Scratch
    {
        public Scratch()
        {
            Writer = new Utf8JsonWriter(Buffer, new JsonWriterOptions
            {
                Encoder = Utils.jsonSettings.Encoder,
                SkipValidation = true,
            });
        }

        public ArrayBufferWriter<byte> Buffer { get; } = new(256);

        public Utf8JsonWriter Writer { get; }

        public char[] Chars = new char[128];

        public int Length;

        public void Append(char c)
        {
            if (Length == Chars.Length) Grow(1);
            Chars[Length++] = c;
        }

        public void Append(string text)
        {
            if (Chars.Length - Length < text.Length) Grow(text.Length);
            text.CopyTo(0, Chars, Length, text.Length);
            Length += text.Length;
        }

        // Twenty characters hold any 64-bit integer with its sign.
        public void AppendNumber(long number)
        {
            if (Chars.Length - Length < 20) Grow(20);
            number.TryFormat(Chars.AsSpan(Length), out int written, default, CultureInfo.InvariantCulture);
            Length += written;
        }

        private void Grow(int more) => Array.Resize(ref Chars, Math.Max(Chars.Length * 2, Length + more));
    }
}
