using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// Shipped data and layout files, damaged by a seeded fuzzer: every read ends as the file or as the wire's own
/// refusal, whatever the damage (cut, flipped, a varint of the widest value or a negative length spliced in).
/// </summary>
public sealed class ReaderFuzzTests
{
    private const int Rounds = 400;

    // Varints a hostile file would splice in: the widest count, a negative length, NaN and infinite floats.
    private static readonly byte[][] Splices =
    [
        Hex("FFFFFFFFFFFFFFFFFF01"), Hex("FFFFFFFF0F"), Hex("80808080F8FFFFFFFF01"), Hex("0000C07F"),
        Hex("0000807F"), Hex("000080FF"),
    ];

    public static TheoryData<string, int> Files => new()
    {
        { "content Data/UnitData.protqrd", 1 },
        { "content Data/ArenaData.protqrd", 2 },
        { "content Data/TutorialData.protqrd", 3 },
        { "content Localization/EN/Texts.protqrd", 4 },
        { "content UI/StartScreen.protqrw", 5 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void DamagedFilesReadOrAreRefusedByTheWire(string name, int seed)
    {
        var (type, original) = Golden(name);
        var model = new ProtobufSerializer();
        var random = new Random(seed);
        for (int round = 0; round < Rounds; round++)
        {
            byte[] bytes = Damage(original, random);
            try
            {
                object? value = model.Deserialize(new MemoryStream(bytes), null, type);
                if (value != null) Write(model, value);
            }
            catch (ProtoException)
            {
            }
            catch (Exception other)
            {
                Assert.Fail($"round {round} of {name} escaped the wire: {other}\n" +
                            ToHex(bytes));
            }
        }
    }

    private static byte[] Damage(byte[] original, Random random)
    {
        var bytes = new List<byte>(original);
        for (int edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                case 2: bytes.InsertRange(at, Splices[random.Next(Splices.Length)]); break;
                default: bytes.RemoveAt(at); break;
            }
        }
        return [.. bytes];
    }

    private static (Type Type, byte[] Bytes) Golden(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "data", "serialization", "golden",
            "serializer-golden.txt");
        string line = File.ReadLines(path).First(l => l.StartsWith(name + " ", StringComparison.Ordinal));
        string[] parts = line.Split(' ');
        Type record = typeof(GameData).Assembly.GetType(parts[2], throwOnError: true)!;
        return (typeof(List<>).MakeGenericType(record), Hex(parts[3]));
    }
}
