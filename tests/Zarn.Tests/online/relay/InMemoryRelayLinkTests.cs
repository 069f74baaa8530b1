using Online.Relay;

namespace Zarn.Tests.online.relay;

/// <summary>The in-memory link's queue: states ride in buffers the link reuses, messages as they were sent.</summary>
public sealed class InMemoryRelayLinkTests
{
    [Fact]
    public void StatesAndMessagesArriveInSendOrderAndAHeldStateKeepsItsOwnBytes()
    {
        var (a, b) = InMemoryRelayLink.CreatePair();
        var bytes = new byte[] { 1, 2, 3 };
        a.SendState(7, bytes);
        // The sender's bytes are free again once the send returns.
        bytes[0] = 9;
        a.Send(new RelayMessage(RelayMessageKind.Destroy, senderActor: 5, viewId: 7));

        Assert.True(b.TryReceive(out var held));
        Assert.True(b.TryReceive(out var destroy));
        // States drained through the lending path reuse the link's buffers; the held copy must not change.
        for (byte i = 0; i < 4; i++)
        {
            a.SendState(8, [i, i, i]);
            Assert.True(b.TryReceiveNext(out var none, out var lent));
            Assert.Null(none);
            Assert.Equal((1, 8), (lent.senderActor, lent.viewId));
            Assert.Equal([i, i, i], lent.bytes.ToArray());
        }
        Assert.False(b.TryReceiveNext(out _, out _));

        Assert.Equal((RelayMessageKind.State, 1, 7), (held.kind, held.senderActor, held.viewId));
        Assert.Equal([1, 2, 3], held.state);
        // The link stamps the sender, whatever the message claimed.
        Assert.Equal((RelayMessageKind.Destroy, 1), (destroy.kind, destroy.senderActor));
    }
}
