using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Framework.Core;

/// <summary>
/// Reads a byte record only when it is exactly the form our writer gives: the class's own head, byte for byte
/// (header, library, class and member names, member types), then each value in its member's form (a Boolean
/// 0 or 1; a string as null or as the next object id with a shortest length prefix, at most the string limit,
/// and valid UTF-8), then the end record and nothing after it. Such bytes need no general parse: the values sit
/// at known offsets. The build and its value checks are the library path's own. Anything else is not ours to
/// judge and goes to the library path, which reads it or refuses it. Nothing is created from a name in the bytes.
/// </summary>
internal static class NrbfCanonicalReader
{
    // Where the class name starts: the stream header, the library record and the class record's id come first.
    private static readonly int PrefixEnd = 17 + 5 + 1 + Encoding.UTF8.GetByteCount(NrbfWriter.LibraryName) + 5;

    /// <summary>The built object, or null when the bytes are not a canonical record of an expected class whose
    /// values pass its checks.</summary>
    public static object? TryRead(byte[] data, Type expected)
    {
        var span = data.AsSpan();
        foreach (var type in NrbfRecords.All)
        {
            if (!expected.IsAssignableFrom(type.Type)) continue;
            var head = NrbfWriter.HeadOf(type);
            if (span.Length <= head.Length || !span[PrefixEnd..head.Length].SequenceEqual(head.AsSpan(PrefixEnd)))
                continue;
            // The class name is in the compared part, so only this class can match.
            if (!span[..PrefixEnd].SequenceEqual(head.AsSpan(0, PrefixEnd))) return null;
            var values = NrbfValues.For(type.Members);
            return ReadValues(span, head.Length, type.Members, values) ? type.Build(values) : null;
        }
        return null;
    }

    private static bool ReadValues(ReadOnlySpan<byte> data, int at, NrbfMember[] members, NrbfValues values)
    {
        int nextId = NrbfWriter.FirstStringId;
        for (int i = 0; i < members.Length; i++)
        {
            var rest = data[at..];
            switch (members[i].Kind)
            {
                case NrbfMemberKind.Boolean:
                    if (rest.Length < 1 || rest[0] > 1) return false;
                    values.SetBits(i, rest[0]);
                    at += 1;
                    break;
                case NrbfMemberKind.String:
                    if (!ReadString(rest, ref nextId, out string? text, out int used)) return false;
                    values.SetString(i, text);
                    at += used;
                    break;
                default:
                    if (rest.Length < 4) return false;
                    values.SetBits(i, BinaryPrimitives.ReadInt32LittleEndian(rest));
                    at += 4;
                    break;
            }
        }
        return at == data.Length - 1 && data[at] == NrbfWriter.MessageEnd;
    }

    private static bool ReadString(ReadOnlySpan<byte> data, ref int nextId, out string? text, out int used)
    {
        text = null;
        used = 1;
        if (data.Length >= 1 && data[0] == NrbfWriter.ObjectNull) return true;
        if (data.Length < 6 || data[0] != NrbfWriter.BinaryObjectString) return false;
        if (BinaryPrimitives.ReadInt32LittleEndian(data[1..]) != nextId++) return false;
        if (!ReadLength(data[5..], out int length, out int prefix)) return false;
        used = 5 + prefix + length;
        if (length > NrbfWriter.MaxStringBytes || data.Length < used) return false;
        var utf8 = data.Slice(5 + prefix, length);
        if (!Utf8.IsValid(utf8)) return false;
        text = (_recent ??= new KnownTexts()).Text(utf8);
        return true;
    }

    // Records carry the same texts (effect ids, weapon names) hit after hit, one per shooter and weapon: a text
    // read before is given again rather than made anew. Bounded, since a peer may send any text.
    [ThreadStatic] private static KnownTexts? _recent;

    private sealed class KnownTexts
    {
        private const int MaxKept = 1024;
        private readonly HashSet<string> _texts = new(StringComparer.Ordinal);
        private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _byChars;

        public KnownTexts() => _byChars = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

        public string Text(ReadOnlySpan<byte> utf8)
        {
            // At most as many characters as bytes, and the caller holds strings to the string limit.
            Span<char> chars = stackalloc char[NrbfWriter.MaxStringBytes];
            chars = chars[..Encoding.UTF8.GetChars(utf8, chars)];
            if (_byChars.TryGetValue(chars, out string? known)) return known;
            if (_texts.Count >= MaxKept) _texts.Clear();
            string text = chars.ToString();
            _texts.Add(text);
            return text;
        }
    }

    // The writer's 7-bit length prefix in its shortest form: one byte below 128, else two (strings are short).
    private static bool ReadLength(ReadOnlySpan<byte> data, out int length, out int prefix)
    {
        length = data[0];
        prefix = 1;
        if (length < 0x80) return true;
        if (data.Length < 2 || data[1] is 0 or >= 0x80) return false;
        length = (length & 0x7F) | (data[1] << 7);
        prefix = 2;
        return true;
    }
}
