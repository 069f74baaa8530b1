namespace Zarn.Social;

/// <summary>A chat client's connection state; only <see cref="ConnectedToFrontEnd"/> can publish.</summary>
public enum ChatState
{
    Uninitialized = 0,
    Connecting = 1,
    Authenticating = 2,
    ConnectedToFrontEnd = 3,
    Disconnecting = 4,
    Disconnected = 5,
}
