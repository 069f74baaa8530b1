using System.Collections.Concurrent;
using System.Text;

namespace Zarn.Game;

/// <summary>
/// One text per card id for the whole process: a record read again (every load of the player's file) holds the
/// ids it held before, and a large record holds thousands, each a text of its own per load otherwise. Ids are
/// kept up to a bound, past which a new one is simply made; any thread.
/// </summary>
internal static class CardIdTexts
{
    // Longer than any id the catalogue gives; a longer text is made as it stands.
    private const int LongestId = 64;

    // Well above a full catalogue's cards: a file of made-up ids cannot grow the table without end.
    private const int MostIds = 16384;

    private static readonly ConcurrentDictionary<string, string> _ids = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _byChars =
        _ids.GetAlternateLookup<ReadOnlySpan<char>>();
    private static int _count;

    /// <summary>The id's text for its UTF-8 bytes, which must be ASCII; the same instance each time while kept.</summary>
    public static string Of(ReadOnlySpan<byte> ascii)
    {
        if (ascii.Length > LongestId) return Encoding.ASCII.GetString(ascii);
        Span<char> chars = stackalloc char[LongestId];
        if (Ascii.ToUtf16(ascii, chars, out int written) != System.Buffers.OperationStatus.Done)
            throw new ArgumentException("An id is no ASCII text.", nameof(ascii));
        chars = chars[..written];
        if (_byChars.TryGetValue(chars, out string? known)) return known;
        string id = new(chars);
        if (Volatile.Read(ref _count) >= MostIds) return id;
        if (_ids.TryAdd(id, id)) Interlocked.Increment(ref _count);
        // Another thread may have added the same id first: its text is the one kept.
        return _ids.TryGetValue(id, out known) ? known : id;
    }
}
