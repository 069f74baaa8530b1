namespace Online.Relay;

/// <summary>
/// A peer's connection to the others: reliable, in send order, each message stamped with its sender actor by
/// the link, not by the sender. The networked transport implements the same contract.
/// </summary>
public interface IRelayLink
{
    /// <summary>This peer's actor number, given by the link.</summary>
    int LocalActor { get; }

    /// <summary>Queues a message for every other peer.</summary>
    void Send(RelayMessage message);

    /// <summary>The next message that arrived for this peer, in send order, or false when none waits.</summary>
    bool TryReceive(out RelayMessage message);

    /// <summary>
    /// Queues one view's state for every other peer, as a <see cref="RelayMessageKind.State"/> message would; the
    /// bytes are copied before this returns. Links that hold states in buffers of their own send without allocating.
    /// </summary>
    void SendState(int viewId, ReadOnlySpan<byte> state) =>
        Send(new RelayMessage(RelayMessageKind.State, LocalActor, viewId, state: state.ToArray()));

    /// <summary>
    /// The next arrival, as <see cref="TryReceive(out RelayMessage)"/> gives it, except that a link may hand a state
    /// over as a <see cref="RelayState"/> (the message then null) whose bytes stay valid until the next call, so the
    /// relay client drains the state exchange without allocating.
    /// </summary>
    bool TryReceiveNext(out RelayMessage? message, out RelayState state)
    {
        state = default;
        bool received = TryReceive(out RelayMessage next);
        message = received ? next : null;
        return received;
    }

    /// <summary>
    /// Does the link's network work and gathers what arrived; the relay client calls it once per frame before it
    /// drains the link. The elapsed seconds come from the frame clock.
    /// </summary>
    void Service(float elapsedSeconds)
    {
    }

    /// <summary>
    /// Whether a server routes calls by target: it sends an all-in-server-order call back to its sender and a
    /// master call to the master. A direct link does not, so such calls run at once like calls to all.
    /// </summary>
    bool RoutesCalls => false;

    /// <summary>The room's master actor; a direct link has none, and every peer counts as master.</summary>
    int MasterActor => LocalActor;
}
