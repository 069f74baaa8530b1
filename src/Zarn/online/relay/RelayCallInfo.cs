namespace Online.Relay;

/// <summary>Who sent a remote call or a state stream, and on which view.</summary>
public readonly record struct RelayCallInfo(int senderActor, NetworkView view)
{
    /// <summary>Whether the sender is the view's owner.</summary>
    public bool SenderOwnsView => senderActor == view.ownerActor;
}
