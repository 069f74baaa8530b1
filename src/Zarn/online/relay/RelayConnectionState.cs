namespace Online.Relay;

/// <summary>Where a networked relay session stands.</summary>
public enum RelayConnectionState
{
    Disconnected = 0,
    Connecting = 1,

    /// <summary>Connected to the region directory only: no region chosen yet.</summary>
    ConnectedToDirectory = 2,

    /// <summary>Connected in a region and ready for a lobby.</summary>
    ConnectedReady = 3,

    InLobby = 4,
    JoiningRoom = 5,
    InRoom = 6,
    Leaving = 7,
    Disconnecting = 8,
}

/// <summary>Readable state texts for logs.</summary>
public static class RelayConnectionStateText
{
    public static string ToText(this RelayConnectionState state) => state switch
    {
        RelayConnectionState.Disconnected => "disconnected",
        RelayConnectionState.Connecting => "connecting",
        RelayConnectionState.ConnectedToDirectory => "connected to the region directory",
        RelayConnectionState.ConnectedReady => "connected, ready for a lobby",
        RelayConnectionState.InLobby => "in a lobby",
        RelayConnectionState.JoiningRoom => "joining a room",
        RelayConnectionState.InRoom => "in a room",
        RelayConnectionState.Leaving => "leaving the room",
        RelayConnectionState.Disconnecting => "disconnecting",
        _ => "unknown",
    };
}
