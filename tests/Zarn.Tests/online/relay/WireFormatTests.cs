/*
 * Checks the relay's binary messages from two sides: argument values must survive the codec, and a
 * RelayServer fed bytes directly through OnReceived must refuse bad ones and carry on. No network
 * is involved; replies and dropped connections are read from the recording transport and refusal
 * reasons from the log list. A test normally opens a connection with Hello, hands over its bytes
 * and uses Answers to see that a ping is still answered. The builders at the end make those bytes,
 * either through the codec or, for layouts meant to be malformed, straight with a
 * MessagePackWriter.
 */
using MessagePack;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;

namespace Zarn.Tests.online.relay;

public sealed class WireFormatTests
{
    private readonly PacketCodec _codec = new();
    private readonly RecordingTransport _transport = new();
    private readonly List<string> _log = new();
    private readonly RelayServer _server;

    /// <summary>
    /// The app id "app" and the region "eu" are the values that HelloPacket and the ping in Answers
    /// send.
    /// </summary>
    public WireFormatTests() => _server = new RelayServer(_transport, new RelayServerSettings
    {
        AppId = "app", Regions = [new RegionEntry("eu", "127.0.0.1", 1)], Log = _log.Add,
    });

    public static TheoryData<object?, object?> Arguments => new()
    {
        { null, null },
        { true, true },
        { -7, -7 },
        { 1.5f, 1.5f },
        { "héllo", "héllo" },
        { new byte[] { 0, 255, 7 }, new byte[] { 0, 255, 7 } },
        { new Vector3(1, -2, 3.5f), new Vector3(1, -2, 3.5f) },
        { new Quaternion(0.1f, 0.2f, 0.3f, 0.9f), new Quaternion(0.1f, 0.2f, 0.3f, 0.9f) },
        { new[] { 1, 0 }, new[] { 1, 0 } },
        { new object?[] { 1, "a", new object?[] { Vector3.one, null } },
            new object?[] { 1, "a", new object?[] { Vector3.one, null } } },
        // Enumerations travel as their integers.
        { TEAM_SIDE.RED, 1 },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void EveryArgumentKindSurvivesACallsLayout(object? value, object? expected)
    {
        var packet = new Packet { Kind = MessageKind.Call, Actor = 2, ViewId = 2001, Name = "Note" };
        packet.Values.Add(RelayValues.ToWire(value));
        var bytes = _codec.Write(packet).ToArray();

        var read = new Packet();
        _codec.Read(bytes, read);

        Assert.Equal((MessageKind.Call, 2, 2001, "Note"), (read.Kind, read.Actor, read.ViewId, read.Name));
        // Single also proves that an array argument stays one value and is not spread over
        // several. The expected value differs from the one sent only for TEAM_SIDE.RED, which
        // comes back as the integer 1.
        Assert.Equal(expected, RelayValues.FromWire(read.Values.Single()));
    }

    /// <summary>
    /// Each row holds a label for the failure text, a builder run inside the test, and a fragment
    /// the logged reason must contain. The first two rows sit right at an edge: a valid call less
    /// its last byte, and a message one byte over the size limit.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Crafted => new()
    {
        { "truncated", () => Call("Note", 1)[..^1], "damaged" },
        { "oversized", () => new byte[WireLimits.MaxMessageBytes + 1], "over" },
        {
            "unknown kind", () => Raw((ref MessagePackWriter w) =>
            {
                w.WriteArrayHeader(1);
                w.Write(99);
            }), "unknown kind 99"
        },
        {
            "a field short", () => Raw((ref MessagePackWriter w) =>
            {
                // Kind, actor, view and the 0 are here; the name, fifth of a call's fixed fields,
                // is left out.
                w.WriteArrayHeader(4);
                w.Write((byte)MessageKind.Call);
                w.Write(1);
                w.Write(1001);
                w.Write(0);
            }), "with 4 fields, not 5"
        },
        { "nested too deep", () => Call("Note", Nest(WireLimits.MaxDepth + 1)), "nested too deep" },
        { "name too long", () => Call(new string('n', WireLimits.MaxNameBytes + 1)), "bytes over" },
        { "unknown value tag", () => CallWith(2, (ref MessagePackWriter v) => Pair(ref v, 42, 1)), "tag 42" },
        {
            "a tag without its body", () => CallWith(3, (ref MessagePackWriter v) =>
            {
                // A whole pair and then a lone tag: 5 fixed fields plus 3 items gives the 8 in the
                // expected reason. Arguments must add an even number of items.
                Pair(ref v, (byte)WireTag.Int, 1);
                v.Write((byte)WireTag.Int);
            }), "with 8 fields, not 5"
        },
        {
            "a body of another kind than its tag",
            () => CallWith(2, (ref MessagePackWriter v) => Pair(ref v, (byte)WireTag.Int, "1")), "damaged"
        },
        {
            "a vector of two floats", () => CallWith(2, (ref MessagePackWriter v) =>
            {
                // Tag and array make a complete pair, so the outer count is right and the fault
                // shows only when the vector's own length, 2 instead of 3, is read.
                v.Write((byte)WireTag.Vector3);
                v.WriteArrayHeader(2);
                v.Write(1f);
                v.Write(2f);
            }), "of 2 elements"
        },
        {
            "a nested array's tag without its body", () => CallWith(2, (ref MessagePackWriter v) =>
            {
                // The outer pair is complete here too. The lone tag is inside the array, so the
                // check on the message's field count cannot catch it.
                v.Write((byte)WireTag.Array);
                v.WriteArrayHeader(1);
                v.Write((byte)WireTag.Int);
            }), "a tag without its body"
        },
        {
            "too many arguments",
            () => Call("Note", Enumerable.Range(0, WireLimits.MaxArguments + 1).Cast<object?>().ToArray()),
            "over the limit"
        },
        {
            "a server's message", () => Raw((ref MessagePackWriter w) =>
            {
                // A kind the protocol knows, refused for its direction: PlayerLeft goes from
                // server to client.
                w.WriteArrayHeader(2);
                w.Write((byte)MessageKind.PlayerLeft);
                w.Write(1);
            }), "from a client"
        },
    };

    [Theory]
    [MemberData(nameof(Crafted))]
    public void ACraftedMessageIsRefusedWithItsReasonAndTheServerGoesOn(string what, Func<byte[]> build, string reason)
    {
        // The handshake comes first, so that the bytes are judged as those of an accepted client
        // and the ping afterwards can be answered.
        int connection = Hello();

        _server.OnReceived(connection, build());

        Assert.Contains(_log, l => l.Contains("refused") && l.Contains(reason));
        Assert.True(Answers(connection), what + " stopped the server answering");
    }

    [Fact]
    public void AWrongProtocolVersionIsRefusedAndDropped()
    {
        // Connects by hand because the Hello helper sends the accepted version. The server must
        // both send a readable Refused packet and drop the connection.
        _server.OnConnected(1);
        var hello = HelloPacket(WireLimits.ProtocolVersion + 1);

        _server.OnReceived(1, _codec.Write(hello).ToArray());

        Assert.Contains(1, _transport.Dropped);
        var answer = new Packet();
        _codec.Read(_transport.Sent.Last().Data, answer);
        Assert.Equal(MessageKind.Refused, answer.Kind);
        Assert.Contains("protocol version", answer.Text);
    }

    [Fact]
    public void APeerThatKeepsSendingBadMessagesIsDropped()
    {
        int connection = Hello();
        // 0xc1 is the one code MessagePack leaves unused, so each such message is refused.
        // MaxRefusals - 1 of them leave the peer connected, and the next one drops it.
        for (int i = 0; i < WireLimits.MaxRefusals - 1; i++) _server.OnReceived(connection, new byte[] { 0xc1 });
        Assert.Empty(_transport.Dropped);

        _server.OnReceived(connection, new byte[] { 0xc1 });

        Assert.Equal([connection], _transport.Dropped);
    }

    [Fact]
    public void RandomBytesChangeNothing()
    {
        int connection = Hello();
        // The fixed seed gives the same bytes on each run, so a failure can be repeated. Even
        // rounds send 0 to 63 random bytes; odd rounds overwrite one byte of a valid call, which
        // gets further into the reader than pure noise.
        var random = new System.Random(53);
        var valid = Call("Note", 1, "x", new byte[] { 1 });
        for (int i = 0; i < 4000; i++)
        {
            byte[] bytes;
            if (i % 2 == 0)
            {
                bytes = new byte[random.Next(0, 64)];
                random.NextBytes(bytes);
            }
            else
            {
                bytes = valid.ToArray();
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            // WireFormatException is the one failure the codec may raise on bad input; any other
            // type escapes and fails the test.
            try
            {
                _codec.Read(bytes, new Packet());
            }
            catch (WireFormatException)
            {
            }
            _server.OnReceived(connection, bytes);
            // The refusals add up until the server drops the peer. A new handshake keeps the
            // remaining rounds aimed at a live connection.
            if (_transport.Dropped.Count > 0) connection = Hello();
        }

        Assert.Equal(0, _server.RoomCount);
        Assert.True(Answers(connection));
    }

    private int _nextConnection;

    /// <summary>
    /// Gives each call a fresh connection number and empties the list of drops, so that what is
    /// found there later happened after this handshake.
    /// </summary>
    private int Hello()
    {
        int connection = ++_nextConnection;
        _transport.Dropped.Clear();
        _server.OnConnected(connection);
        var hello = HelloPacket(WireLimits.ProtocolVersion);
        _server.OnReceived(connection, _codec.Write(hello).ToArray());
        return connection;
    }

    /// <summary>
    /// True only when the ping brings exactly one new message and it goes to this connection;
    /// silence and extra messages both count as failure.
    /// </summary>
    private bool Answers(int connection)
    {
        int before = _transport.Sent.Count;
        var ping = new Packet { Kind = MessageKind.Ping, Name = "eu", Number = 9 };
        _server.OnReceived(connection, _codec.Write(ping).ToArray());
        return _transport.Sent.Count == before + 1 && _transport.Sent[^1].Connection == connection;
    }

    private static Packet HelloPacket(int version) =>
        new() { Kind = MessageKind.Hello, Number = version, Text = "app", Name = "1", Text2 = "p" };

    private static byte[] Call(string name, params object?[] arguments)
    {
        var packet = new Packet { Kind = MessageKind.Call, Actor = 1, ViewId = 1001, Name = name };
        foreach (var argument in arguments) packet.Values.Add(RelayValues.ToWire(argument));
        return new PacketCodec().Write(packet).ToArray();
    }

    /// <summary>Value arrays nested to the depth, written past the sender's own check.</summary>
    private static WireValue Nest(int depth) =>
        depth <= 1 ? WireValue.Int(1) : WireValue.Array([Nest(depth - 1)]);

    /// <summary>
    /// Chosen over the params overload when the argument is already a WireValue. It skips
    /// RelayValues.ToWire, so Nest can go past the permitted depth: Nest(3) is an integer inside
    /// two arrays.
    /// </summary>
    private static byte[] Call(string name, WireValue value)
    {
        var packet = new Packet { Kind = MessageKind.Call, Actor = 1, ViewId = 1001, Name = name };
        packet.Values.Add(value);
        return new PacketCodec().Write(packet).ToArray();
    }

    /// <summary>
    /// A delegate of its own is needed because the writer is a ref struct passed by reference; with
    /// a copy, the caller's writer would not advance.
    /// </summary>
    private delegate void Body(ref MessagePackWriter writer);

    /// <summary>A call followed by the given count of argument items, written past the codec.</summary>
    private static byte[] CallWith(int items, Body arguments) => Raw((ref MessagePackWriter w) =>
    {
        // The count must equal the top-level items that the callback writes, because the writer
        // does not check it. A tag and its body are 2 items, and an array body counts as 1
        // whatever it holds.
        w.WriteArrayHeader(5 + items);
        w.Write((byte)MessageKind.Call);
        w.Write(1);
        w.Write(1001);
        w.Write(0);
        w.Write("Note");
        arguments(ref w);
    });

    private static void Pair(ref MessagePackWriter w, int tag, object body)
    {
        w.Write(tag);
        if (body is int i) w.Write(i);
        else w.Write((string)body);
    }

    private static byte[] Raw(Body body)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        body(ref writer);
        // Without the flush, bytes still held by the writer would be missing from WrittenSpan.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
