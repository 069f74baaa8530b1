using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Text.Json;

namespace Framework.Save;

internal static partial class EnvelopeReader
{
    private const int StackTail = 256;

    private static ReadOnlySpan<byte> WrittenStart => "{\"Content\":\""u8;

    /// <summary>
    /// Reads the envelope as the storages write it: the content first, printable ASCII that escapes only quotes
    /// and backslashes. A saved list has a quote every few bytes, and the general reader stops at each one twice
    /// (to find the text's end, then to copy it); here both happen in one pass over 32 bytes at a time. The short
    /// rest goes to the general reader. False, leaving the content to be cleared, for any other text, which the
    /// general reader then reads, or reports, as it always has.
    /// </summary>
    internal static bool TryReadWritten(DecodedEnvelope decoded)
    {
        ReadOnlySpan<byte> text = decoded.Utf8;
        if (!text.StartsWith(WrittenStart)) return false;
        int start = WrittenStart.Length;
        ReadOnlySpan<byte> value = text[start..];
        int end;
        int first = value.IndexOfAny((byte)'"', (byte)'\\');
        if (first >= 0 && value[first] == (byte)'"' && IsPlainRun(value[..first]))
        {
            end = first;
            decoded.SetContent(start, first);
        }
        else
        {
            byte[] buffer = decoded.RentContent(value.Length);
            int length = UnescapeWritten(value, buffer, out end);
            if (length < 0) return false;
            decoded.SetContentLength(length);
        }
        decoded.IsVersionComputed = true;
        return TryReadRest(text[(start + end + 1)..], decoded);
    }

    // The members after the content, read as an object of their own: "{" stands in for the content's comma.
    private static bool TryReadRest(ReadOnlySpan<byte> rest, DecodedEnvelope decoded)
    {
        int next = rest.IndexOfAnyExcept(" \t\r\n"u8);
        if (next < 0) return false;
        if (rest[next] == (byte)',')
        {
            next++;
            // A comma with no member after it is an error the general reader reports.
            int member = rest[next..].IndexOfAnyExcept(" \t\r\n"u8);
            if (member < 0 || rest[next + member] != (byte)'"') return false;
        }
        else if (rest[next] != (byte)'}')
        {
            return false;
        }
        int length = 1 + rest.Length - next;
        byte[]? rented = null;
        Span<byte> tail = length <= StackTail
            ? stackalloc byte[StackTail]
            : rented = ArrayPool<byte>.Shared.Rent(length);
        tail = tail[..length];
        try
        {
            tail[0] = (byte)'{';
            rest[next..].CopyTo(tail[1..]);
            return TryReadMembers(tail, decoded);
        }
        finally
        {
            if (rented != null) ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static bool TryReadMembers(ReadOnlySpan<byte> members, DecodedEnvelope decoded)
    {
        var info = decoded.NewInfo();
        try
        {
            var reader = new Utf8JsonReader(members);
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // A second content would point into this copy: the general reader takes the whole text instead.
                if (reader.ValueTextEquals("Content"u8)) return false;
                ReadMember(ref reader, decoded, info);
            }
            EnsureEnd(ref reader);
        }
        catch (JsonException)
        {
            // Reported by the general reader, with the place in the whole text.
            return false;
        }
        decoded.Info = info;
        return true;
    }

    private static bool IsPlainRun(ReadOnlySpan<byte> run) => run.IndexOfAnyExceptInRange((byte)0x20, (byte)0x7F) < 0;

    /// <summary>
    /// Copies the escaped text up to its closing quote, at <paramref name="end"/>, unescaping quotes and
    /// backslashes; -1 at any other escape, a control character, a byte outside ASCII or no closing quote.
    /// <paramref name="destination"/> holds at least as many bytes as <paramref name="escaped"/>.
    /// </summary>
    private static int UnescapeWritten(ReadOnlySpan<byte> escaped, Span<byte> destination, out int end)
    {
        int read = 0;
        int length = 0;
        bool carry = false;
        end = -1;
        if (Vector256.IsHardwareAccelerated)
        {
            int closed = UnescapeBlocks(escaped, destination, ref read, ref length, ref carry);
            if (closed != 0) return closed < 0 ? -1 : FoundEnd(read, length, out end);
        }
        // The byte after a backslash that ended the last block.
        if (carry)
        {
            if (read == escaped.Length || !IsEscapable(escaped[read])) return -1;
            destination[length++] = escaped[read++];
        }
        while (read < escaped.Length)
        {
            byte b = escaped[read];
            if (b == (byte)'"') return FoundEnd(read, length, out end);
            if (b == (byte)'\\')
            {
                if (read + 1 == escaped.Length || !IsEscapable(escaped[read + 1])) return -1;
                b = escaped[++read];
            }
            else if (b < 0x20 || b > 0x7F)
            {
                return -1;
            }
            destination[length++] = b;
            read++;
        }
        return -1;
    }

    private static int FoundEnd(int at, int length, out int end)
    {
        end = at;
        return length;
    }

    private static bool IsEscapable(byte b) => b == (byte)'"' || b == (byte)'\\';

    /// <summary>
    /// <see cref="UnescapeWritten"/> 32 bytes at a time while two blocks are left, so that every copy may move a
    /// whole block's width: each copy starts at or after where the output stands, and the next one overwrites
    /// what it wrote too far. 1, with <paramref name="read"/> at the closing quote, when found; -1 at a byte the
    /// writer never gives; 0 when the rest is left, <paramref name="carry"/> set when its first byte is escaped.
    /// </summary>
    private static int UnescapeBlocks(
        ReadOnlySpan<byte> escaped,
        Span<byte> destination,
        ref int read,
        ref int length,
        ref bool carry)
    {
        ref byte source = ref MemoryMarshal.GetReference(escaped);
        ref byte target = ref MemoryMarshal.GetReference(destination);
        for (; read + 2 * Vector256<byte>.Count <= escaped.Length; read += Vector256<byte>.Count)
        {
            var bytes = Vector256.LoadUnsafe(ref source, (nuint)read);
            uint quotes = Vector256.Equals(bytes, Vector256.Create((byte)'"')).ExtractMostSignificantBits();
            uint backslashes = Vector256.Equals(bytes, Vector256.Create((byte)'\\')).ExtractMostSignificantBits();
            uint foreign = (Vector256.LessThan(bytes, Vector256.Create((byte)0x20))
                | Vector256.GreaterThan(bytes, Vector256.Create((byte)0x7F))).ExtractMostSignificantBits();
            uint carried = carry ? 1u : 0u;
            // Without two backslashes side by side every backslash starts an escape.
            uint starts = (backslashes & ((backslashes << 1) | carried)) == 0
                ? backslashes
                : EscapeStarts(backslashes, carried);
            uint escapedBytes = (starts << 1) | carried;
            carry = (starts >> 31) != 0;
            uint closing = quotes & ~escapedBytes;
            uint before = closing == 0 ? uint.MaxValue : (closing & (0u - closing)) - 1;
            if (((foreign | (escapedBytes & ~(quotes | backslashes))) & before) != 0) return -1;
            int stop = closing == 0 ? Vector256<byte>.Count : BitOperations.TrailingZeroCount(closing);
            int from = 0;
            for (uint dropped = starts & before; dropped != 0; dropped &= dropped - 1)
            {
                int at = BitOperations.TrailingZeroCount(dropped);
                Vector256.LoadUnsafe(ref source, (nuint)(read + from)).StoreUnsafe(ref target, (nuint)length);
                length += at - from;
                from = at + 1;
            }
            Vector256.LoadUnsafe(ref source, (nuint)(read + from)).StoreUnsafe(ref target, (nuint)length);
            length += stop - from;
            if (closing != 0)
            {
                read += stop;
                return 1;
            }
        }
        return 0;
    }

    // Left to right, a backslash that is not itself escaped escapes the byte after it.
    private static uint EscapeStarts(uint backslashes, uint carried)
    {
        uint starts = 0;
        uint open = backslashes & ~carried;
        while (open != 0)
        {
            int at = BitOperations.TrailingZeroCount(open);
            starts |= 1u << at;
            open &= ~(3u << at);
        }
        return starts;
    }
}
