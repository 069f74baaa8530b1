namespace Online.Relay;

/// <summary>
/// The relay's connection and room events, raised on the main thread: one surface per relay line. The networked
/// session raises into its own; offline mode, which runs the room on this device, raises into the same one, so a
/// listener subscribes once whichever mode plays.
/// </summary>
public sealed class RelayEvents
{
    /// <summary>A fresh connection reached a region (or offline mode started): rooms may be asked for.</summary>
    public event Action? ConnectedToMaster;

    public event Action? JoinedLobby;
    public event Action? LeftLobby;
    public event Action? JoinedRoom;
    public event Action? LeftRoom;
    public event Action<string>? JoinRandomFailed;
    public event Action<string>? CreateRoomFailed;
    public event Action<string>? JoinRoomFailed;
    public event Action<RelayPlayer>? PlayerEntered;

    /// <summary>A player left the room, by request or by disconnecting; its objects stay.</summary>
    public event Action<RelayPlayer>? PlayerLeft;

    public event Action<RelayPlayer>? MasterSwitched;

    /// <summary>The relay announced the room's player indexes (on every change).</summary>
    public event Action? RoomIndexingChanged;

    public event Action<IReadOnlyDictionary<string, object?>>? RoomPropertiesChanged;
    public event Action<RelayPlayer, IReadOnlyDictionary<string, object?>>? PlayerPropertiesChanged;

    internal void RaiseConnectedToMaster() => ConnectedToMaster?.Invoke();

    internal void RaiseJoinedLobby() => JoinedLobby?.Invoke();

    internal void RaiseLeftLobby() => LeftLobby?.Invoke();

    internal void RaiseJoinedRoom() => JoinedRoom?.Invoke();

    internal void RaiseLeftRoom() => LeftRoom?.Invoke();

    internal void RaiseJoinRandomFailed(string reason) => JoinRandomFailed?.Invoke(reason);

    internal void RaiseCreateRoomFailed(string reason) => CreateRoomFailed?.Invoke(reason);

    internal void RaiseJoinRoomFailed(string reason) => JoinRoomFailed?.Invoke(reason);

    internal void RaisePlayerEntered(RelayPlayer player) => PlayerEntered?.Invoke(player);

    internal void RaisePlayerLeft(RelayPlayer player) => PlayerLeft?.Invoke(player);

    internal void RaiseMasterSwitched(RelayPlayer player) => MasterSwitched?.Invoke(player);

    internal void RaiseRoomIndexingChanged() => RoomIndexingChanged?.Invoke();

    internal void RaiseRoomPropertiesChanged(IReadOnlyDictionary<string, object?> changed) =>
        RoomPropertiesChanged?.Invoke(changed);

    internal void RaisePlayerPropertiesChanged(RelayPlayer player, IReadOnlyDictionary<string, object?> changed) =>
        PlayerPropertiesChanged?.Invoke(player, changed);
}
