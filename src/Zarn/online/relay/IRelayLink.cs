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
}
