using System.Text;

namespace Zarn.Relay.Protocol;

/// <summary>
/// Recent short strings by their UTF-8 bytes, so the call names and tags that every message repeats are read
/// without a new string each time. A fixed number of slots; a miss replaces the slot.
/// </summary>
internal sealed class StringCache
{
    private const int Slots = 256;
    private const int MaxCachedBytes = 64;

    private readonly byte[][] _bytes = new byte[Slots][];
    private readonly string[] _strings = new string[Slots];

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxCachedBytes) return Encoding.UTF8.GetString(utf8);
        int slot = (int)((uint)Hash(utf8) % Slots);
        var known = _bytes[slot];
        if (known != null && utf8.SequenceEqual(known)) return _strings[slot];
        var text = Encoding.UTF8.GetString(utf8);
        _bytes[slot] = utf8.ToArray();
        _strings[slot] = text;
        return text;
    }

    private static int Hash(ReadOnlySpan<byte> data)
    {
        // FNV-1a: short names, no need for more.
        uint hash = 2166136261;
        foreach (byte b in data) hash = (hash ^ b) * 16777619;
        return (int)hash;
    }
}
