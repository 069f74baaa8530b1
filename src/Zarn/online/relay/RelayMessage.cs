using Vexel;

namespace Online.Relay;

/// <summary>What a relay message does.</summary>
public enum RelayMessageKind
{
    Instantiate = 1,
    Destroy = 2,
    Call = 3,
    State = 4,

    /// <summary>A request to move a view to a new owner, or the relay's notice that it moved.</summary>
    Ownership = 5,
}

/// <summary>Who runs a remote call.</summary>
public enum RelayTarget
{
    /// <summary>Every peer; the sender runs its own copy at once.</summary>
    All = 0,

    /// <summary>The other peers only.</summary>
    Others = 1,

    /// <summary>The room's master only.</summary>
    MasterClient = 2,

    /// <summary>Every peer in the relay's order: the sender's copy too comes back through the relay.</summary>
    AllViaServer = 3,
}

/// <summary>
/// One message between peers, in send order. The networked transport writes these as explicit, versioned
/// layouts; the arguments are only of the kinds <see cref="RelayArguments"/> allows.
/// </summary>
public sealed record RelayMessage(
    RelayMessageKind kind,
    int senderActor,
    int viewId,
    string? name = null,
    object?[]? arguments = null,
    Vector3 position = default,
    Quaternion rotation = default,
    byte[]? state = null,
    RelayTarget target = RelayTarget.All,
    int newOwner = 0,
    int previousOwner = 0);
