namespace Online.Relay;

/// <summary>
/// Two peers in one process. What one sends waits in the other's queue until the other's relay client drains
/// it in its own frame, so runs are deterministic. The sender actor is stamped here.
/// </summary>
public sealed class InMemoryRelayLink : IRelayLink
{
    private readonly RelayInbox _inbox = new();
    private InMemoryRelayLink _other = null!;

    private InMemoryRelayLink(int localActor) => LocalActor = localActor;

    public int LocalActor { get; }

    /// <summary>Two joined ends, actors 1 and 2.</summary>
    public static (InMemoryRelayLink First, InMemoryRelayLink Second) CreatePair()
    {
        var first = new InMemoryRelayLink(1);
        var second = new InMemoryRelayLink(2);
        first._other = second;
        second._other = first;
        return (first, second);
    }

    public void Send(RelayMessage message) =>
        _other._inbox.Enqueue(message.senderActor == LocalActor ? message : message with { senderActor = LocalActor });

    public void SendState(int viewId, ReadOnlySpan<byte> state) =>
        _other._inbox.EnqueueState(LocalActor, viewId, state);

    public bool TryReceive(out RelayMessage message) => _inbox.TryReceive(out message);

    public bool TryReceiveNext(out RelayMessage? message, out RelayState state) =>
        _inbox.TryReceive(out message, out state);
}
