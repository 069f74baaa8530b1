namespace Online.Relay;

/// <summary>
/// One view's state as a link hands it to the relay client: the sender, the view and the bytes, which live in
/// the link's own buffer and stay valid only until the link is drained again.
/// </summary>
public readonly record struct RelayState(int senderActor, int viewId, ReadOnlyMemory<byte> bytes);
