using Framework.QuorWin;
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using QuorWin;
using Zarn.Tests.ui.toolkit.elements;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// Shipped data and layout files, damaged by a seeded fuzzer: every read ends as the file or as the wire's own
/// refusal, whatever the damage (cut, flipped, a varint of the widest value or a negative length spliced in); and
/// seeded layouts whose windows refer to one another, read and then built into elements.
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

    // Layouts whose windows show one another through references, in any graph: each window either builds or is
    // refused with the loop its build runs into first, as a walk of the references in build order finds it.
    [Fact]
    public void LayoutsWhoseReferencesLoopAreRefusedNamingTheLoop()
    {
        var random = new Random(6);
        var model = new ProtobufSerializer();
        using var builder = new WindowBuilder();
        for (int round = 0; round < 60; round++)
        {
            List<QRWContainerModel> written = ReferenceGraph(random, random.Next(1, 7));
            var windows = Read<List<QRWContainerModel>>(model, Write(model, written));
            QRWWindowManager.Instance!.RegisterWindow(windows, "fuzz");
            foreach (QRWContainerModel window in windows)
            {
                string? loop = FirstLoop(windows, [window.Id!]);
                Exception? error = Record.Exception(() => QRWFactory.Resolve(window.Id!));
                if (loop == null) Assert.True(error == null, $"round {round}, {window.Id}: {error}");
                else Assert.Contains("Window references form a cycle: " + loop, error?.Message);
            }
        }
    }

    private static List<QRWContainerModel> ReferenceGraph(Random random, int count) =>
        Enumerable.Range(0, count).Select(i => new QRWContainerModel
        {
            Id = "W" + i, Children = { Content(random, count, "W" + i, depth: 0) },
        }).ToList();

    private static QRWElementModel Content(Random random, int count, string id, int depth)
    {
        switch (random.Next(depth < 2 ? 4 : 2))
        {
            case 0: return new QRWImageModel { Id = id + "i" };
            case 1: return new QRWReferenceModel { Id = id + "r", WindowId = "W" + random.Next(count) };
            default:
                var box = new QRWContainerModel { Id = id + "c" };
                for (int i = random.Next(1, 3); i > 0; i--) box.Children.Add(Content(random, count, id + i, depth + 1));
                return box;
        }
    }

    // The builder's order: a window's first child, depth first, children in order.
    private static string? FirstLoop(List<QRWContainerModel> windows, List<string> chain)
    {
        QRWContainerModel window = windows.First(w => w.Id == chain[^1]);
        return FirstLoop(windows, chain, window.Children[0]);
    }

    private static string? FirstLoop(List<QRWContainerModel> windows, List<string> chain, QRWElementModel content)
    {
        if (content is QRWContainerModel box)
            return box.Children.Select(child => FirstLoop(windows, chain, child)).FirstOrDefault(l => l != null);
        if (content is not QRWReferenceModel { WindowId: { } target }) return null;
        int at = chain.IndexOf(target);
        if (at >= 0) return string.Join(" > ", chain.Skip(at).Append(target).Select(id => "'" + id + "'"));
        return FirstLoop(windows, [.. chain, target]);
    }

    // An engine with the built-in element templates and a window manager, for building what the fuzz read.
    private sealed class WindowBuilder : ElementTestBase
    {
        public WindowBuilder() => QRWWindowManager.Instantiate();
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
