/*
 * Turns a valid input into a damaged copy for fuzz tests by applying one to four random edits. A
 * single Random drives every choice, so a result depends on the seed and on the calls made before
 * it.
 */
namespace Zarn.Tests.fuzz;

/// <summary>Seeded damage to a valid input: flipped, dropped, repeated and inserted bytes, and a cut end.</summary>
internal sealed class Mutator(int seed)
{
    private static readonly byte[] Interesting = [0x00, 0xFF, 0x80, 0x7F, (byte)'"', (byte)'{', (byte)'[', (byte)'\\'];
    private readonly Random _random = new(seed);

    public byte[] Mutate(byte[] input)
    {
        var bytes = new List<byte>(input);
        int edits = 1 + _random.Next(4);
        // Stops early once a removal or a cut has emptied the list, because Edit needs a byte to
        // act on; an empty input comes back empty.
        for (int i = 0; i < edits && bytes.Count > 0; i++) Edit(bytes);
        return bytes.ToArray();
    }

    private void Edit(List<byte> bytes)
    {
        int at = _random.Next(bytes.Count);
        switch (_random.Next(5))
        {
            case 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(8)));
                break;
            case 2:
                bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(16))));
                break;
            case 3:
                bytes.Insert(at, Interesting[_random.Next(Interesting.Length)]);
                break;
            default:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
        }
    }
}
