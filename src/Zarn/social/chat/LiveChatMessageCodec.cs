using System.Buffers;
using Framework.Core;
using MessagePack;

namespace Zarn.Social;

/// <summary>
/// The bytes of a chat record: a MessagePack array of the type's number and then a string or an array of
/// strings, at most <see cref="MaxBytes"/> in all, the data of the form its type has: a text, two texts for a duel
/// request, none for a cancel, one for an acceptance. Other players write these bytes, so reading builds nothing
/// but that record: any other form is dropped with a logged line, never handed to a general object reader. The
/// forms are also what tells these bytes from the framework's general ones, whose type tags share the numbers.
/// </summary>
public static class LiveChatMessageCodec
{
    public const int MaxBytes = 4096;

    /// <summary>The line a dropped message is logged with; {0} says why.</summary>
    public const string DroppedLine = "Chat message dropped: {0}";

    private const string Category = ChatManager.LogCategory;

    /// <summary>The record's bytes; null (logged) when they would be over <see cref="MaxBytes"/>.</summary>
    public static byte[]? Encode(LiveChatMessageModel.MessageData record)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(2);
        writer.Write((int)record.type);
        switch (record.data)
        {
            case string text:
                writer.Write(text);
                break;
            case List<string> texts:
                writer.WriteArrayHeader(texts.Count);
                foreach (string text in texts) writer.Write(text);
                break;
            default:
                writer.WriteNil();
                break;
        }
        writer.Flush();
        if (buffer.WrittenCount <= MaxBytes) return buffer.WrittenSpan.ToArray();
        Log.WarningCategory(Category, string.Format(DroppedLine, "over " + MaxBytes + " bytes, not sent"));
        return null;
    }

    /// <summary>The record the bytes hold; null, with the logged reason, for anything else.</summary>
    public static LiveChatMessageModel.MessageData? Decode(byte[]? bytes)
    {
        string? refusal = TryRead(bytes, out LiveChatMessageModel.MessageData? record);
        if (refusal == null) return record;
        Log.WarningCategory(Category, string.Format(DroppedLine, refusal));
        return null;
    }

    /// <summary>The record's text form, or "null" when the bytes hold none; logs nothing.</summary>
    public static string TextOf(byte[]? bytes) =>
        TryRead(bytes, out LiveChatMessageModel.MessageData? record) == null ? record!.ToString() : "null";

    // Null on success, else why the bytes are not a chat record.
    private static string? TryRead(byte[]? bytes, out LiveChatMessageModel.MessageData? record)
    {
        record = null;
        if (bytes == null || bytes.Length == 0) return "empty";
        if (bytes.Length > MaxBytes) return "over " + MaxBytes + " bytes";
        try
        {
            var reader = new MessagePackReader(bytes);
            if (reader.NextMessagePackType != MessagePackType.Array || reader.ReadArrayHeader() != 2)
                return "not a chat record";
            if (reader.NextMessagePackType != MessagePackType.Integer) return "not a chat record";
            int type = reader.ReadInt32();
            if (!Enum.IsDefined((LiveChatMessageModel.MessageType)type)) return "unknown message type " + type;
            object? data = ReadData(ref reader);
            if (data == null) return "not a chat record";
            if (!Fits((LiveChatMessageModel.MessageType)type, data))
                return "data that does not fit a " + (LiveChatMessageModel.MessageType)type + " record";
            // Bytes beyond the record would be read by no one: a record is exactly its bytes.
            if (!reader.End) return "bytes after the record";
            record = new LiveChatMessageModel.MessageData { type = (LiveChatMessageModel.MessageType)type, data = data };
            return null;
        }
        catch (EndOfStreamException)
        {
            return "truncated";
        }
        catch (MessagePackSerializationException)
        {
            return "not a chat record";
        }
        catch (OverflowException)
        {
            return "not a chat record";
        }
    }

    private static bool Fits(LiveChatMessageModel.MessageType type, object data) => type switch
    {
        LiveChatMessageModel.MessageType.Text => data is string,
        LiveChatMessageModel.MessageType.Duel => data is List<string> { Count: 2 },
        LiveChatMessageModel.MessageType.CancelDuel => data is List<string> { Count: 0 },
        LiveChatMessageModel.MessageType.DuelAccept => data is List<string> { Count: 1 },
        _ => true,
    };

    // A string, or a list of strings only; null for any other form.
    private static object? ReadData(ref MessagePackReader reader)
    {
        if (reader.NextMessagePackType == MessagePackType.String) return reader.ReadString();
        if (reader.NextMessagePackType != MessagePackType.Array) return null;
        int count = reader.ReadArrayHeader();
        var texts = new List<string>(Math.Min(count, 16));
        for (int i = 0; i < count; i++)
        {
            if (reader.NextMessagePackType != MessagePackType.String) return null;
            texts.Add(reader.ReadString()!);
        }
        return texts;
    }
}
