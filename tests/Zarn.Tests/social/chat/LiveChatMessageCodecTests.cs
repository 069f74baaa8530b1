/*
 * Checks the codec between chat records and their MessagePack bytes in both directions. Valid
 * records must survive encoding and decoding, while each malformed payload must decode to null and
 * leave one console line with its reason. Pack and Record write such payloads by hand, since the
 * encoder would not produce them. One test goes through ChatManager to show that the size limit
 * also holds when sending.
 */
using System.Buffers;
using MessagePack;
using Zarn.Social;
using Framework.Core;
using static Zarn.Social.LiveChatMessageModel;

namespace Zarn.Tests.social.chat;

/// <summary>The bytes of a chat record, as other players' clients send them.</summary>
public sealed class LiveChatMessageCodecTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lines written for refused payloads. Each test has its own host, so they come from that
    /// test alone.
    /// </summary>
    private IEnumerable<string> Dropped => _host.Console.Lines.Select(l => l.Message)
        .Where(l => l.Contains("Chat message dropped: ", StringComparison.Ordinal));

    /// <summary>
    /// One record for each form of data: a text, a list of two and a longer list. The second text
    /// has braces, markup and characters outside ASCII, which must come back unchanged.
    /// </summary>
    public static TheoryData<MessageData> Records() => new()
    {
        MessageData.Text("hello"),
        MessageData.Text("{0} <b>[ff0000]é 字 🙂"),
        MessageData.Duel("", ""),
        MessageData.Duel("b", "Duel_a_1"),
        MessageData.CancelDuel(),
        MessageData.DuelAccept("a"),
        new MessageData { type = MessageType.ShareMatch, data = new List<string> { "m1", "m2", "m3" } },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void EachKindOfRecordComesBackAsSent(MessageData record)
    {
        MessageData? back = LiveChatMessageCodec.Decode(LiveChatMessageCodec.Encode(record));

        Assert.NotNull(back);
        Assert.Equal(record.type, back.type);
        Assert.Equal(record.data, back.data);
        Assert.Equal(record.ToString(), back.ToString());
        Assert.Empty(Dropped);
    }

    /// <summary>
    /// Each row has a description, the bytes, and the reason that must be logged. The reasons
    /// differ, so a payload refused by the wrong check fails the test.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused()
    {
        // A valid record to spoil: one row cuts off its last three bytes and another adds a byte
        // at the end.
        byte[] duel = LiveChatMessageCodec.Encode(MessageData.Duel("b", "Duel_a_1"))!;
        return new TheoryData<string, byte[], string>
        {
            { "a text over the size limit", Pack((ref MessagePackWriter w) => Record(ref w, 0, new string('x', 4100))), "over 4096 bytes" },
            { "the framework's general bytes of a text", Utils.SerializeToBytes("a text")!,
                "data that does not fit a Duel record" },
            { "the framework's general bytes of a number", Utils.SerializeToBytes(3)!, "not a chat record" },
            { "the framework's general bytes of texts", Utils.SerializeToBytes(new List<string> { "b", "r" })!,
                "unknown message type 11" },
            { "a duel naming no room", Pack((ref MessagePackWriter w) =>
            {
                w.WriteArrayHeader(2);
                w.Write(1);
                // A Duel record needs two texts, target and room. This list holds only the target,
                // so it is well-formed MessagePack but does not fit its type.
                w.WriteArrayHeader(1);
                w.Write("b");
            }), "data that does not fit a Duel record" },
            { "a text as a list", Pack((ref MessagePackWriter w) =>
            {
                w.WriteArrayHeader(2);
                w.Write(0);
                // Type 0 is a text and must carry a string; even an empty list does not fit.
                w.WriteArrayHeader(0);
            }), "data that does not fit a Text record" },
            { "a record cut short", duel[..^3], "truncated" },
            { "a count of texts beyond the bytes", Pack((ref MessagePackWriter w) => { w.WriteArrayHeader(2); w.Write(1); w.WriteArrayHeader(9); }),
                "truncated" },
            { "bytes after the record", [.. duel, 0xC0], "bytes after the record" },
            { "a map in place of the record", Pack((ref MessagePackWriter w) => { w.WriteMapHeader(1); w.Write("type"); w.Write(0); }),
                "not a chat record" },
            { "a type the game has no name for", Pack((ref MessagePackWriter w) => Record(ref w, 9, "hi")), "unknown message type 9" },
            { "a type that is no number", Pack((ref MessagePackWriter w) => { w.WriteArrayHeader(2); w.Write("Text"); w.Write("hi"); }),
                "not a chat record" },
            { "no data", Pack((ref MessagePackWriter w) => { w.WriteArrayHeader(2); w.Write(0); w.WriteNil(); }), "not a chat record" },
            { "a list holding a number", Pack((ref MessagePackWriter w) =>
            {
                w.WriteArrayHeader(2);
                w.Write(1);
                w.WriteArrayHeader(2);
                w.Write("b");
                // The list has the right length, but its second item is a number, so the payload
                // is refused as no record at all and not as a poor fit for Duel.
                w.Write(7);
            }), "not a chat record" },
            { "no bytes", [], "empty" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnyOtherFormIsDroppedWithItsLine(string what, byte[] bytes, string reason)
    {
        // Compared by hand so that the row's description can serve as the failure message.
        Assert.True(LiveChatMessageCodec.Decode(bytes) == null, what);

        // Exactly one line is expected; the cut removes whatever the console puts before it.
        Assert.Equal(["Chat message dropped: " + reason], Dropped.Select(l => l[l.IndexOf("Chat message", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void ARecordTooBigToSendIsNeitherEncodedNorPublished()
    {
        var manager = new Vexel.GameObject("ChatManager").AddComponent<ChatManager>();
        var client = new RecordingChatClient();
        manager.chatClient = client;

        // The limit is 4096 bytes: 5000 characters of one byte each exceed it, while 4000 leave
        // room for the few bytes around the text. Only the second reaches the client, and only the
        // first leaves a line.
        Assert.False(manager.PublishMessage("Global", new string('x', 5000)));
        Assert.True(manager.PublishMessage("Global", new string('x', 4000)));

        Assert.Single(client.Published);
        Assert.Single(Dropped);
    }

    [Fact]
    public void ARecordOfAnUnusedKindMayCarryEitherForm()
    {
        // Type 4 is known to the codec but has no fixed form of data, so a plain text passes. The
        // duel properties then give null instead of failing.
        MessageData record = LiveChatMessageCodec.Decode(Pack((ref MessagePackWriter w) => Record(ref w, 4, "m1")))!;

        Assert.Equal("m1", record.AsText);
        Assert.Null(record.DuelTarget);
        Assert.Null(record.DuelRoom);
    }

    /// <summary>
    /// A delegate of its own is needed because the writer is a ref struct passed by reference,
    /// which the Action types cannot express.
    /// </summary>
    private delegate void Writing(ref MessagePackWriter writer);

    private static byte[] Pack(Writing write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        // The writer holds back what it has written until it is flushed; without this the buffer
        // would lack those bytes.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the two-item form of a text record. The type is a plain number, so a test can also
    /// send one that has no name in the game, such as 9.
    /// </summary>
    private static void Record(ref MessagePackWriter writer, int type, string text)
    {
        writer.WriteArrayHeader(2);
        writer.Write(type);
        writer.Write(text);
    }
}
