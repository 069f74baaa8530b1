using System.Text;
using MessagePack;
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Wire;

/// <summary>
/// Walks a MessagePack body once before it is decoded and holds it to the limits every route shares: the
/// nesting depth, the entries of one list or map, and the length of one text. The walk stops at the first
/// breach, so a depth bomb costs no more than the depth limit in stack.
/// </summary>
public static class BodyScan
{
    public static void Check(ReadOnlyMemory<byte> body, BackendServerSettings limits)
    {
        var reader = new MessagePackReader(body);
        try
        {
            Value(ref reader, limits, 0);
            if (!reader.End) throw BackendError.BadRequest("body: one value only");
        }
        catch (MessagePackSerializationException)
        {
            throw BackendError.BadRequest("body: not MessagePack");
        }
        catch (EndOfStreamException)
        {
            throw BackendError.BadRequest("body: not MessagePack");
        }
    }

    private static void Value(ref MessagePackReader reader, BackendServerSettings limits, int depth)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Array:
                int items = Container(reader.ReadArrayHeader(), limits, depth);
                for (int i = 0; i < items; i++) Value(ref reader, limits, depth + 1);
                break;
            case MessagePackType.Map:
                int pairs = Container(reader.ReadMapHeader(), limits, depth);
                for (int i = 0; i < pairs * 2; i++) Value(ref reader, limits, depth + 1);
                break;
            case MessagePackType.String:
                Text(ref reader, limits);
                break;
            default:
                reader.Skip();
                break;
        }
    }

    private static int Container(int count, BackendServerSettings limits, int depth)
    {
        if (depth >= limits.MaxDepth) throw BackendError.BadRequest($"body: nested deeper than {limits.MaxDepth}");
        if (count > limits.MaxListCount) throw BackendError.BadRequest($"lists: at most {limits.MaxListCount}");
        return count;
    }

    private static void Text(ref MessagePackReader reader, BackendServerSettings limits)
    {
        var sequence = reader.ReadStringSequence();
        if (sequence == null) return;
        // The body is one buffer, so its texts are one segment each.
        var bytes = sequence.Value.FirstSpan;
        // UTF-8 spends at least one byte a character, so a short text needs no count.
        if (bytes.Length > limits.MaxTextLength && Encoding.UTF8.GetCharCount(bytes) > limits.MaxTextLength)
        {
            throw BackendError.BadRequest($"texts: at most {limits.MaxTextLength}");
        }
        // PostgreSQL's text cannot hold U+0000, and both providers must answer alike.
        if (bytes.IndexOf((byte)0) >= 0) throw BackendError.BadRequest("texts: no NUL character");
    }
}
