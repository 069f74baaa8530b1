/*
 * Checks how game values are packed to MessagePack bytes and read back through Utils, and how
 * PayloadTypes decides which types may travel. Values go out through SerializeToBytes and return
 * through DeserializeBytes, with refusals showing up either as exceptions or as error lines in the
 * host's recording console. The constructor registers SamplePayload under SampleTag before each
 * test, and the round-trip and tag-conflict tests rely on that. The last tests cover two separate
 * helpers, the member-wise CopyAll and the shared JSON settings.
 */
using System.Reflection;
using Framework.Core;
using MessagePack;
using Vexel;

namespace Zarn.Tests.core.helpers;

public sealed class UtilsTests : IDisposable
{
    private readonly GameHost _game = new();
    private const ushort SampleTag = 60000;
    private RecordingConsoleSink _sink => _game.Console;

    public UtilsTests()
    {
        PayloadTypes.Register<SamplePayload>(SampleTag);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// These values are read back as object, so the bytes alone must tell the reader which type to
    /// build. None of their types is registered here, unlike SamplePayload.
    /// </summary>
    public static TheoryData<object> PlainValues => new()
    {
        "chat line", true, 42, long.MinValue, 1.5f, 2.25d,
        new byte[] { 1, 2, 3 }, new[] { "a", "b" }, new[] { 7, -8 }, new[] { 0.5f }, new List<string> { "x" },
    };

    [Theory]
    [MemberData(nameof(PlainValues))]
    public void PlainValuesRoundTrip(object value) =>
        Assert.Equal(value, Utils.DeserializeBytes<object>(Utils.SerializeToBytes(value)));

    [Fact]
    public void ContractPayloadRoundTripsWithItsNestedValues()
    {
        var sent = new SamplePayload { Name = "Archer", Side = 1, Icons = new List<int> { 3, 4 }, Extra = "opt" };
        var back = Utils.DeserializeBytes<SamplePayload>(Utils.SerializeToBytes(sent));
        Assert.NotNull(back);
        Assert.Equal((sent.Name, sent.Side, sent.Extra), (back.Name, back.Side, back.Extra));
        Assert.Equal(sent.Icons, back.Icons);
    }

    [Fact]
    public void TheGamesContractsArePackedByFormattersBuiltWithTheGameNotEmittedAtRunTime()
    {
        Assembly game = typeof(PayloadTypes).Assembly;
        // Contracts are found by attribute, so a newly added one is covered without touching this
        // test. A formatter emitted at run time would live in a dynamic assembly, which is why
        // comparing its assembly with the game's tells the two apart.
        var contracts = game.GetTypes().Where(t => t.GetCustomAttribute<MessagePackObjectAttribute>() != null).ToList();
        Assert.Contains(typeof(Zarn.Social.Clubs.ClubIconDefinition), contracts);

        // The backend's messages travel only through the backend client's own chain, which its build writes.
        var messages = Online.GeneratedResolverGetFormatterHelper.Types.ToHashSet();
        Assert.Contains(typeof(Online.ScoreUpdate), contracts);
        Assert.All(contracts, type =>
        {
            object? formatter = messages.Contains(type)
                ? Online.MessagePackProtocol.Options.Resolver.GetFormatterDynamic(type)
                : MessagePackSerializerOptions.Standard.Resolver.GetFormatterDynamic(type);
            Assert.NotNull(formatter);
            Assert.Equal(game, formatter.GetType().Assembly);
            if (messages.Contains(type)) Assert.Equal(type.Name + "Formatter", formatter.GetType().Name);
        });
    }

    /// <summary>
    /// DeserializeBytes accepts any object and answers default(T) when it is not a byte array: null
    /// for string, 0 for int. Nothing is thrown.
    /// </summary>
    [Fact]
    public void AbsentAndNonByteInputsGiveDefaults()
    {
        Assert.Null(Utils.SerializeToBytes(null));
        Assert.Null(Utils.DeserializeBytes<string>(null));
        Assert.Null(Utils.DeserializeBytes<string>("not bytes"));
        Assert.Equal(0, Utils.DeserializeBytes<int>(new object()));
    }

    [Fact]
    public void EachCallReturnsItsOwnArrayHoldingOnlyItsPayload()
    {
        // The long payload is packed first and decoded last. If both calls handed out one shared
        // buffer, packing "b" would overwrite the start of the 200 letters and the final check
        // would fail.
        byte[] first = Utils.SerializeToBytes(new string('a', 200))!;
        byte[] second = Utils.SerializeToBytes("b")!;
        Assert.NotSame(first, second);
        Assert.True(second.Length < first.Length);
        Assert.Equal("b", Utils.DeserializeBytes<string>(second));
        Assert.Equal(new string('a', 200), Utils.DeserializeBytes<string>(first));
    }

    [Fact]
    public void UnknownTagIsRefusedAndLogged()
    {
        // Packs the envelope by hand as a two-element array, tag first and value second, because
        // SerializeToBytes would not write an unregistered tag.
        byte[] bytes = MessagePackSerializer.Serialize(new object[] { 12345, "anything" });
        Assert.Null(Utils.DeserializeBytes<object>(bytes));
        var line = Assert.Single(_sink.Lines);
        Assert.Equal(LogKind.Error, line.Kind);
        Assert.Contains("unknown tag 12345", line.Message);
    }

    [Fact]
    public void OversizedInputIsRefusedAndLogged()
    {
        // Reading too much returns null and logs, while writing too much throws. The written array
        // is exactly MaxPayloadBytes long and still fails, since its encoding adds header bytes on
        // top of the content.
        Assert.Null(Utils.DeserializeBytes<byte[]>(new byte[Utils.MaxPayloadBytes + 1]));
        Assert.Equal(LogKind.Error, Assert.Single(_sink.Lines).Kind);
        Assert.Throws<InvalidOperationException>(() => Utils.SerializeToBytes(new byte[Utils.MaxPayloadBytes]));
    }

    [Fact]
    public void TypesOffTheListAreNeverWritten()
    {
        Assert.Throws<ArgumentException>(() => Utils.SerializeToBytes(new Uri("http://x")));
        // SampleTag + 1 is 60001, a tag not taken here, so the type itself causes the refusal. The
        // next two calls use proper contracts: tag 3 is out of range, and SampleTag already
        // belongs to SamplePayload.
        Assert.Throws<ArgumentException>(() => PayloadTypes.Register<Uri>(SampleTag + 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => PayloadTypes.Register<SamplePayload>(3));
        Assert.Throws<InvalidOperationException>(() => PayloadTypes.Register<OtherPayload>(SampleTag));
    }

    [Fact]
    public void DamagedOrMismatchedBytesFailTheCaller()
    {
        // A sound payload of another type gives InvalidCastException, whereas one byte missing or
        // one byte left over gives a MessagePack error. Trailing data therefore counts as damage.
        byte[] bytes = Utils.SerializeToBytes(7)!;
        Assert.Throws<InvalidCastException>(() => Utils.DeserializeBytes<string>(bytes));
        Assert.ThrowsAny<MessagePackSerializationException>(() => Utils.DeserializeBytes<int>(bytes[..^1]));
        byte[] trailing = [.. bytes, 0];
        Assert.ThrowsAny<MessagePackSerializationException>(() => Utils.DeserializeBytes<int>(trailing));
    }

    [Fact]
    public void CopyAllCopiesPublicMembersByName()
    {
        var source = new Copyable { Number = 3, Text = "t" };
        var target = new Copyable();
        Utils.CopyAll(source, target);
        Assert.Equal((3, "t"), (target.Number, target.Text));
        Assert.Throws<ArgumentException>(() => Utils.CopyAll(new WithReadOnly(), new WithReadOnly()));
    }

    [Fact]
    public void JsonSettingsLeaveOutDefaultsAndSkipCycles()
    {
        // Name is null and Count is 0, so both are dropped as defaults. Next points back at the
        // node itself and is left out too, leaving only Label.
        var node = new Node { Name = null, Count = 0, Label = "n" };
        node.Next = node;
        string json = System.Text.Json.JsonSerializer.Serialize(node, Utils.jsonSettings);
        Assert.Equal("{\"Label\":\"n\"}", json);
    }

    [MessagePackObject]
    public sealed class SamplePayload
    {
        [Key(0)] public string? Name { get; set; }
        [Key(1)] public int Side { get; set; }
        [Key(2)] public List<int>? Icons { get; set; }
        [Key(3)] public object? Extra { get; set; }
    }

    [MessagePackObject]
    public sealed class OtherPayload
    {
        [Key(0)] public int Value { get; set; }
    }

    public sealed class Copyable
    {
        public int Number { get; set; }
        /// <summary>
        /// A field on purpose, next to the property Number, so that CopyAll has to handle both
        /// kinds of member.
        /// </summary>
        public string? Text;
    }

    public sealed class WithReadOnly
    {
        /// <summary>
        /// Has no setter, which makes CopyAll throw ArgumentException instead of passing over the
        /// member.
        /// </summary>
        public int Fixed => 1;
    }

    public sealed class Node
    {
        public string? Name { get; set; }
        public int Count { get; set; }
        public string? Label { get; set; }
        public Node? Next { get; set; }
    }
}
