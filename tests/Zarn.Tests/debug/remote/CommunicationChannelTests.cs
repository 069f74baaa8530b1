/*
 * Tests CommunicationChannel against a real loopback connection held by a SocketPair: the test
 * reads and writes raw bytes at the peer's end and takes what the channel raises from the pair's
 * Received and Losses. Connect must come first, since it starts the reader that turns incoming
 * bytes into commands. Reading runs alongside the test, so the tests wait through NextReceived and
 * AwaitLoss before they assert. A loss ends the channel: later sends return false.
 */
using System.Text;
using CorvantRemote;
using CorvantRemote.Commands;
using Vexel;

namespace Zarn.Tests.debug.remote;

/// <summary>
/// The remote channel over a loopback socket: the bytes each message takes on the wire, messages read from the
/// peer, the loss of the connection raised once, malformed input closing the channel, and disposal.
/// </summary>
public sealed class CommunicationChannelTests : IDisposable
{
    private readonly SocketPair _pair = new();

    public void Dispose() => _pair.Dispose();

    /// <summary>
    /// The name's byte count is written seven bits at a time, lowest first, with the high bit set
    /// while more follow: 128 becomes 0x80, 0x01. The payload length takes four bytes, lowest
    /// first: 300 is 0x12C and becomes 2C 01 00 00. A null and an empty payload look the same on
    /// the wire.
    /// </summary>
    public static TheoryData<string, byte[]?, byte[]> Messages => new()
    {
        { "ab", [1, 2], [2, 0x61, 0x62, 2, 0, 0, 0, 1, 2] },
        { "ab", null, [2, 0x61, 0x62, 0, 0, 0, 0] },
        { "ab", [], [2, 0x61, 0x62, 0, 0, 0, 0] },
        // Bytes, not characters: "é" is two UTF-8 bytes.
        { "é", [9], [2, 0xC3, 0xA9, 1, 0, 0, 0, 9] },
        { new string('x', 128), [], [0x80, 0x01, .. Enumerable.Repeat((byte)'x', 128), 0, 0, 0, 0] },
        { "n", new byte[300], [1, (byte)'n', 0x2C, 0x01, 0, 0, .. new byte[300]] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageIsItsNamesByteCountTheNameTheLengthAndThePayload(string name, byte[]? payload, byte[] wire)
    {
        _pair.Channel.Connect();

        Assert.True(_pair.Channel.Send(name, payload));

        Assert.Equal(wire, _pair.ReadAtPeer(wire.Length));
    }

    [Fact]
    public void ParametersTravelEachFollowedByASpaceAndArriveSplitWithTheEmptyLastPiece()
    {
        _pair.Channel.Connect();
        Assert.True(_pair.Channel.Send("p", ["a", "b"]));
        // The payload is "a b ", four bytes including the space after the last parameter; that
        // space is what yields the empty last piece on arrival.
        Assert.Equal([1, (byte)'p', 4, 0, 0, 0, 0x61, 0x20, 0x62, 0x20], _pair.ReadAtPeer(10));
        // The buffer is emptied after each send.
        Assert.True(_pair.Channel.Send("p", ["c"]));
        Assert.Equal([1, (byte)'p', 2, 0, 0, 0, 0x63, 0x20], _pair.ReadAtPeer(8));

        _pair.WriteAtPeer(1, (byte)'p', 4, 0, 0, 0, 0x61, 0x20, 0x62, 0x20);
        string[]? pieces = null;
        new ParameterizedCorvantCommand(p => pieces = p).Execute(_pair.NextReceived().Payload);

        Assert.Equal(["a", "b", ""], pieces!);
    }

    [Fact]
    public void MessagesFromThePeerAreRaisedInOrderWithTheirNamesAndPayloads()
    {
        _pair.Channel.Connect();

        // Both messages go out in one write, so the reader must find the boundary from the
        // lengths, not from how the bytes arrive.
        _pair.WriteAtPeer([2, 0x61, 0x62, 2, 0, 0, 0, 1, 2, 4, .. "Ping"u8, 0, 0, 0, 0]);

        CommandEventArgs first = _pair.NextReceived(), second = _pair.NextReceived();
        Assert.Equal("ab", first.Command);
        Assert.Equal([1, 2], first.Payload!);
        Assert.Equal("Ping", second.Command);
        // A length of 0 is raised as a null payload, not as an empty array.
        Assert.Null(second.Payload);
        Assert.True(_pair.Channel.IsOpen);
    }

    [Fact]
    public void TheLargestPayloadAndAMessageArrivingAByteAtATimeAreRaisedWhole()
    {
        _pair.Channel.Connect();
        // The limit itself is still allowed; only a longer payload counts as malformed.
        byte[] large = new byte[CommunicationChannel.MaxPayloadBytes];
        // The fixed seed gives the same bytes at each run, so a failure can be repeated.
        new System.Random(3).NextBytes(large);

        _pair.WriteAtPeer([3, .. "Big"u8, .. BitConverter.GetBytes(large.Length), .. large]);
        // Each byte is a write of its own, so the reader has to keep collecting until the name,
        // the length and the payload are complete.
        foreach (byte b in (byte[])[1, (byte)'s', 2, 0, 0, 0, 7, 8]) _pair.WriteAtPeer(b);

        CommandEventArgs big = _pair.NextReceived(), slow = _pair.NextReceived();
        Assert.Equal("Big", big.Command);
        Assert.Equal(large, big.Payload!);
        Assert.Equal("s", slow.Command);
        Assert.Equal([7, 8], slow.Payload!);
        Assert.True(_pair.Channel.IsOpen);
    }

    /// <summary>
    /// The third row's length is 0x00100001, or 1,048,577, one byte more than 1 MiB. In the fourth,
    /// 0xAC, 0x02 decodes as 44 + 2 * 128 = 300.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, (byte)'x', 0xFF, 0xFF, 0xFF, 0xFF })]
    // 2 GiB, which a signed length reads as negative, and a length just past 1 MiB.
    [InlineData(new byte[] { 1, (byte)'x', 0, 0, 0, 0x80 })]
    [InlineData(new byte[] { 1, (byte)'x', 1, 0, 0x10, 0 })]
    // A name of 300 bytes.
    [InlineData(new byte[] { 0xAC, 0x02, 0x61 })]
    // A length prefix that never ends.
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void AMessageOutOfBoundsClosesTheChannelWithOneWarning(byte[] wire)
    {
        var warnings = new List<string>();
        // The log event can be raised on the reader's thread while the test waits, so the list is
        // locked here and again when it is read.
        void OnLog(string message, string stack, LogKind kind)
        {
            if (kind == LogKind.Warning && message.Contains("[Remote] Malformed", StringComparison.Ordinal))
                lock (warnings) warnings.Add(message);
        }
        EngineConsole.LogReceived += OnLog;
        try
        {
            _pair.Channel.Connect();
            _pair.WriteAtPeer(wire);
            // The handler is removed as soon as the loss arrives, so the warning has to be logged
            // before the loss is raised. The finally keeps the handler from staying on the static
            // event when the wait fails.
            _pair.AwaitLoss();
        }
        finally
        {
            EngineConsole.LogReceived -= OnLog;
        }

        lock (warnings) Assert.Single(warnings);
        Assert.False(_pair.Channel.IsOpen);
        Assert.False(_pair.Channel.Send("after", [1]));
        Assert.Empty(_pair.Received);
    }

    [Fact]
    public void APeerThatClosesIsALossRaisedOnceAndLaterSendsWriteNothing()
    {
        _pair.Channel.Connect();

        _pair.Peer.Close();
        _pair.AwaitLoss();

        Assert.False(_pair.Channel.Send("late", [1]));
        Assert.False(_pair.Channel.Send("later", ["a"]));
        // A second report of the same loss, made directly, must raise nothing: AwaitLoss has
        // already taken the only one.
        _pair.Channel.OnConnectionLost();
        Assert.Empty(_pair.Losses);
    }

    [Fact]
    public void DisposingTwiceDoesNothingMoreAndADisposedChannelSendsNothing()
    {
        _pair.Channel.Connect();

        _pair.Channel.Dispose();
        _pair.Channel.Dispose();

        // The cast picks the payload overload, since a bare null would fit the parameter list as
        // well.
        Assert.False(_pair.Channel.Send("x", (byte[]?)null));
        Assert.Null(_pair.Channel.Client);
        // The reader stopped before the streams closed: no loss was raised.
        Assert.Empty(_pair.Losses);
        // A read of 0 bytes means the end of the stream: the peer sees the connection closed, with
        // no stray data before it.
        Assert.Equal(0, _pair.Peer.GetStream().Read(new byte[1]));
    }

    [Fact]
    public void ASecondConnectReplacesTheReaderOnTheSameStream()
    {
        _pair.Channel.Connect();
        _pair.Channel.Connect();

        // Two readers on one stream would take bytes from each other and break up the message, so
        // its whole arrival shows that only one is reading.
        _pair.WriteAtPeer(1, (byte)'a', 0, 0, 0, 0);

        Assert.Equal("a", _pair.NextReceived().Command);
        // The remote endpoint is given as the address alone, without a port.
        Assert.Equal(Encoding.UTF8.GetBytes("127.0.0.1"), Encoding.UTF8.GetBytes(_pair.Channel.RemoteEndpoint));
    }
}
