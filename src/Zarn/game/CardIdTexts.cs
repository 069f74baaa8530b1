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

    private const int FirstSlots = 256;

    private static readonly Lock _adding = new();

    // Open addressing with linear probing over the ids' ASCII bytes, at most half full. A slot, once given a text,
    // keeps it; a larger table is filled whole before it replaces the smaller, so a look on any thread finds an
    // id in either or misses it, and a miss is looked for again under the lock. A look hashes the bytes as they
    // stand in the file: the general map of texts cost a wide copy of each id and two lookups' worth of memory
    // reads, a fifth of reading a large record.
    private static string?[] _slots = new string?[FirstSlots];
    private static int _count;

    /// <summary>The id's text for its UTF-8 bytes, which must be ASCII; the same instance each time while kept.</summary>
    /// <exception cref="ArgumentException">Bytes that are no ASCII text.</exception>
    public static string Of(ReadOnlySpan<byte> ascii)
    {
        if (ascii.Length > LongestId) return Encoding.ASCII.GetString(ascii);
        if (!Ascii.IsValid(ascii)) throw new ArgumentException("An id is no ASCII text.", nameof(ascii));
        uint hash = Hash(ascii);
        return Find(Volatile.Read(ref _slots), ascii, hash) ?? Add(ascii, hash);
    }

    private static string? Find(string?[] slots, ReadOnlySpan<byte> ascii, uint hash)
    {
        int mask = slots.Length - 1;
        for (int at = (int)(hash & mask); ; at = (at + 1) & mask)
        {
            string? held = Volatile.Read(ref slots[at]);
            if (held == null) return null;
            if (held.Length == ascii.Length && Ascii.Equals(ascii, held)) return held;
        }
    }

    private static string Add(ReadOnlySpan<byte> ascii, uint hash)
    {
        lock (_adding)
        {
            var slots = _slots;
            if (Find(slots, ascii, hash) is { } known) return known;
            string id = Encoding.ASCII.GetString(ascii);
            if (_count >= MostIds) return id;
            if ((_count + 1) * 2 > slots.Length)
            {
                slots = Larger(slots);
                Volatile.Write(ref _slots, slots);
            }
            Place(slots, id, hash);
            _count++;
            return id;
        }
    }

    private static string?[] Larger(string?[] slots)
    {
        var larger = new string?[slots.Length * 2];
        foreach (string? id in slots)
        {
            if (id != null) Place(larger, id, Hash(id));
        }
        return larger;
    }

    private static void Place(string?[] slots, string id, uint hash)
    {
        int mask = slots.Length - 1;
        int at = (int)(hash & mask);
        while (slots[at] != null) at = (at + 1) & mask;
        Volatile.Write(ref slots[at], id);
    }

    // FNV-1a with a final mix, over the code units: an ASCII id's bytes and its characters hash alike.
    private static uint Hash(ReadOnlySpan<byte> ascii)
    {
        uint hash = 2166136261;
        foreach (byte b in ascii) hash = (hash ^ b) * 16777619;
        return Mix(hash);
    }

    private static uint Hash(string id)
    {
        uint hash = 2166136261;
        foreach (char c in id) hash = (hash ^ c) * 16777619;
        return Mix(hash);
    }

    private static uint Mix(uint hash)
    {
        hash ^= hash >> 15;
        hash *= 0x2C1B3C6D;
        return hash ^ (hash >> 12);
    }
}
