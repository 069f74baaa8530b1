/*
 * Queues messages in the outbox, moves game time forward and checks the requests a recording
 * server receives. A batch leaves by a timed flush every five seconds, at the next frame once
 * eleven messages wait or a flush was forced, or at once through FlushMessages. Tests read sent
 * batches back through Batches, one entry for each request in sending order.
 */
using Online;
using Vexel;

namespace Zarn.Tests.online.outbox;

/// <summary>The message outbox over a recording server on stepped game time: when a batch goes and what it holds.</summary>
public sealed class MessageServiceTests : IDisposable
{
    private readonly ServiceRig<MessageService> _rig = new();

    public void Dispose() => _rig.Dispose();

    private MessageService Outbox => _rig.Service;

    /// <summary>
    /// Decoded afresh from the recorded bodies at each access, so it also shows requests sent since
    /// the last look.
    /// </summary>
    private List<object?[]> Batches => _rig.Calls.Select(c => (object?[])ServiceRig<MessageService>.Map(c.Body)["messages"]!)
        .ToList();

    private static TextEntry Text(int i) => new() { Text = "m" + i };

    [Fact]
    public void TenQueuedGoWithTheNextTimedFlushAndAnEleventhFlushesAtTheNextFrame()
    {
        for (int i = 0; i < 10; i++) Outbox.QueueObject(Text(i));
        // 4.5 s and then 0.5 s make up the five-second interval; ten messages are not enough to
        // send early.
        _rig.Rig.Run(4.5);
        Assert.Empty(_rig.Calls);
        _rig.Rig.Run(0.5);
        Assert.Equal(10, Assert.Single(Batches).Length);

        for (int i = 0; i < 11; i++) Outbox.QueueObject(Text(i));
        // A step of 0.01 s is far from the next timed flush, so the count of eleven alone must
        // have caused this one.
        _rig.Rig.Host.Step(0.01f);

        Assert.Equal(2, _rig.Calls.Count);
        Assert.Equal(11, Batches[1].Length);
        Assert.Equal(0, Outbox.BufferedCount);
    }

    [Fact]
    public void TheFirstTimedFlushComesFiveSecondsAfterTheStart()
    {
        double start = Time.FrameTime;
        Outbox.QueueObject(Text(1));
        double? sentAt = null;

        // The assignment keeps the first moment a call was seen and stays null until then. Steps
        // of 0.25 s are exact in binary, which lets the result be compared with 5 exactly.
        _rig.Rig.Run(10, 0.25f, () => sentAt ??= _rig.Calls.Count > 0 ? Time.FrameTime - start : null);

        Assert.Equal(5d, sentAt);
    }

    [Fact]
    public void AForcedFlushOfAnEmptyBufferOnlyClearsTheFlagAndAForcedOneWithMessagesGoesAtTheNextFrame()
    {
        // This force is spent on the empty buffer at the next step. Were the flag kept, the
        // message queued afterwards would go out one frame later.
        Outbox.ForceFlushMessages();
        _rig.Rig.Host.Step(0.01f);
        Outbox.QueueObject(Text(1));
        _rig.Rig.Host.Step(0.01f);
        Assert.Empty(_rig.Calls);

        Outbox.ForceFlushMessages();
        _rig.Rig.Host.Step(0.01f);

        Assert.Single(_rig.Calls);
    }

    [Fact]
    public void ABatchGoesToTheMessagesFunctionWhosePathNamesTheEnvironmentTwice()
    {
        Outbox.QueueMessage(new Message<TextEntry>(new TextEntry { Text = "hi" }));
        Outbox.QueueObject(new NamesList(["a"]));
        Outbox.FlushMessages();

        var call = Assert.Single(_rig.Calls);
        // Kept as the address builder makes it: the environment leads the path and ends the function's name.
        Assert.Equal(("POST", "/prod-messages-prod"), (call.Method, call.Target));
        var body = ServiceRig<MessageService>.Map(call.Body);
        Assert.Equal(["appId", "userId", "messages"], body.Keys.Cast<string>());
        Assert.Equal((OnlineCore.ApplicationId, ServiceRig<MessageService>.ProfileId), ((string)body["appId"]!,
            (string)body["userId"]!));
        var items = ((object?[])body["messages"]!).Cast<Dictionary<object, object?>>().ToList();
        Assert.Equal(["TextEntry", "NamesList"], items.Select(i => (string)i["kind"]!));
        Assert.Equal("hi", ((Dictionary<object, object?>)items[0]["data"]!)["text"]);
        // QueueObject wraps a plain object in the same kind and data pair that QueueMessage sends.
        Assert.Equal(["kind", "data"], items[1].Keys.Cast<string>());
    }

    [Fact]
    public void AMessagesKindIsTheBareNameOfItsContentsType()
    {
        Assert.Equal("TextEntry", new Message<TextEntry>(new TextEntry()).Kind);
        // The name is the runtime's own, without a namespace: Int32, not the C# keyword int.
        Assert.Equal("Int32", new Message<int>(3).Kind);
    }
}
