using System.Buffers;
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// The positional coding of legacy messages: a record is one array of its fields in order. Readers take arrays
/// shorter than the record, keeping the fields they lack, and skip what a longer one adds.
/// </summary>
public static class LegacyCoding
{
    /// <summary>The record written into a fresh buffer.</summary>
    public static byte[] Pack(IMessagePackable record)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        var writer = new MessagePackWriter(buffer);
        record.PackToMessage(ref writer, MessagePackSerializerOptions.Standard);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Fills <paramref name="record"/> from <paramref name="bytes"/>.</summary>
    /// <exception cref="MessageTypeException">A value of another type than the field's, or bytes cut short.</exception>
    public static void Unpack(ReadOnlyMemory<byte> bytes, IMessagePackable record)
    {
        var reader = new MessagePackReader(bytes);
        try
        {
            record.UnpackFromMessage(ref reader);
        }
        catch (MessagePackSerializationException e)
        {
            throw new MessageTypeException(e.Message, e);
        }
        catch (EndOfStreamException e)
        {
            // Cut short is no different, for a caller, from a wrong type: the record can't be trusted as read.
            throw new MessageTypeException("The message ends inside a value", e);
        }
    }

    /// <summary>Skips the elements a record does not know: those past its own fields.</summary>
    public static void SkipExtra(ref MessagePackReader reader, int count, int known)
    {
        for (int i = known; i < count; i++) reader.Skip();
    }

    /// <summary>A binary field: nil reads as null.</summary>
    public static byte[]? ReadBinary(ref MessagePackReader reader) =>
        reader.TryReadNil() ? null : reader.ReadBytes() is { } bytes ? bytes.ToArray() : null;

    /// <summary>A text field: nil reads as null.</summary>
    public static string? ReadString(ref MessagePackReader reader) => reader.ReadString();

    /// <summary>A GUID kept as text: its standard form, or the old text when the array is short.</summary>
    public static string? ReadGuidText(ref MessagePackReader reader, string? current)
    {
        if (reader.TryReadNil()) return current;
        // The shared reader leaves a short array's elements, and a long one's extras, unread: the record's next
        // field would read them. The whole array is consumed here.
        var peek = reader.CreatePeekReader();
        int count = peek.ReadArrayHeader();
        if (count < 2)
        {
            reader.Skip();
            return current;
        }
        var guid = PackerUtils.UnpackGuid(ref reader)!.Value;
        for (int i = 2; i < count; i++) reader.Skip();
        return guid.ToString();
    }

    /// <summary>A GUID kept as text, written in the two-integer form; nil for none or a text that is not one.</summary>
    public static void WriteGuidText(ref MessagePackWriter writer, string? text)
    {
        if (Guid.TryParse(text, out var guid)) PackerUtils.PackGuid(ref writer, guid);
        else writer.WriteNil();
    }
}
