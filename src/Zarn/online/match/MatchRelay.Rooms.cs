using Online.Relay;

namespace Online.Match;

public sealed partial class MatchRelay
{
    /// <summary>The name of the local room of offline mode.</summary>
    public const string OfflineRoomName = "OfflineRoom";

    private RelayRoom? _offlineRoom;

    /// <summary>The room this peer is in: offline the local one, else the session's; none outside a room.</summary>
    public RelayRoom? CurrentRoom => OfflineMode ? _offlineRoom : InSessionRoom ? _session!.CurrentRoom : null;

    public bool InRoom => CurrentRoom != null;

    public RelayPlayer? LocalPlayer => OfflineMode ? _offlineRoom?.Players[0] : _session?.LocalPlayer;

    /// <summary>This peer's actor: the offline actor offline, the room's actor number in a room.</summary>
    public int LocalActor => Client.LocalActor;

    public bool IsMasterClient => OfflineMode ? _offlineRoom != null : InSessionRoom && _session!.IsMasterClient;

    /// <summary>The room's master player, or none.</summary>
    public RelayPlayer? MasterPlayer => CurrentRoom is { } room ? room.Player(room.MasterActor) : null;

    private bool InSessionRoom => _session is { State: RelayConnectionState.InRoom, CurrentRoom: not null };

    public bool JoinLobby(string name, int type) => !OfflineMode && _session != null && _session.JoinLobby(name, type);

    /// <summary>
    /// Asks for a random room. Offline a random join enters the local room of one player at once.
    /// </summary>
    public bool JoinRandomRoom(IReadOnlyDictionary<string, object?> expected, int expectedMaxPlayers, string filter)
    {
        if (OfflineMode) return EnterOfflineRoom();
        return _session != null && _session.JoinRandomRoom(expected, expectedMaxPlayers, filter);
    }

    public bool CreateRoom(string? name, RelayRoomOptions options) =>
        OfflineMode ? EnterOfflineRoom() : _session != null && _session.CreateRoom(name, options);

    public bool JoinOrCreateRoom(string name, RelayRoomOptions options) =>
        OfflineMode ? EnterOfflineRoom() : _session != null && _session.JoinOrCreateRoom(name, options);

    public bool LeaveRoom()
    {
        if (OfflineMode) return LeaveOfflineRoom();
        return InSessionRoom && _session!.LeaveRoom(becomeInactive: true);
    }

    public void SetRoomFlags(bool isOpen, bool isVisible)
    {
        if (InSessionRoom) _session!.SetRoomFlags(isOpen, isVisible);
    }

    /// <summary>Sets the local player's properties; offline they are kept on the local player at once.</summary>
    public void SetLocalPlayerProperties(IReadOnlyDictionary<string, object?> properties)
    {
        if (OfflineMode)
        {
            if (LocalPlayer is { } local)
            {
                foreach (var (key, value) in properties) local.Properties[key] = value;
            }
            return;
        }
        if (InSessionRoom) _session!.SetLocalPlayerProperties(properties);
    }

    private bool EnterOfflineRoom()
    {
        if (_offlineRoom != null) return false;
        var room = new RelayRoom(OfflineRoomName, 1) { MasterActor = RelayClient.OfflineActor };
        room.PlayerList.Add(new RelayPlayer(RelayClient.OfflineActor, NickName, true));
        _offlineRoom = room;
        Events.RaiseJoinedRoom();
        return true;
    }

    private bool LeaveOfflineRoom()
    {
        if (_offlineRoom == null) return false;
        _offlineRoom = null;
        Events.RaiseLeftRoom();
        return true;
    }
}
