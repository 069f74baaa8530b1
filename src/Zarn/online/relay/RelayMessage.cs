using Vexel;

namespace Online.Relay;

/// <summary>What a relay message does.</summary>
public enum RelayMessageKind
{
    Instantiate = 1,
    Destroy = 2,
    Call = 3,
    State = 4,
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
    byte[]? state = null);
