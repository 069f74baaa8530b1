using System.Buffers.Binary;
using System.Numerics;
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
        // The length and the first and last four bytes tell names apart well enough: a collision costs only a
        // slot, since a hit is always compared in full.
        if (data.Length < 4)
        {
            int small = data.Length;
            foreach (byte b in data) small = (small * 31) + b;
            return small;
        }
        uint first = BinaryPrimitives.ReadUInt32LittleEndian(data);
        uint last = BinaryPrimitives.ReadUInt32LittleEndian(data[^4..]);
        return (int)((first * 2654435761u) ^ BitOperations.RotateLeft(last * 2246822519u, 13) ^ (uint)data.Length);
    }
}
