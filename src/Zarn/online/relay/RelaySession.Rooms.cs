using Framework.Core;
using Zarn.Relay.Protocol;

namespace Online.Relay;

public sealed partial class RelaySession
{
    private bool _inLobby;

    /// <summary>The lobby joined last: its name and type code.</summary>
    public (string Name, int Type)? Lobby { get; private set; }

    /// <summary>The session's connection and room events.</summary>
    public RelayEvents Events { get; } = new();

    public bool JoinLobby(string name, int type)
    {
        if (!Expect(RelayConnectionState.ConnectedReady, "join a lobby")) return false;
        var join = Begin(MessageKind.JoinLobby);
        (join.Name, join.Number) = (name, type);
        SendOut();
        return true;
    }

    public void LeaveLobby()
    {
        if (!Expect(RelayConnectionState.InLobby, "leave the lobby")) return;
        Begin(MessageKind.LeaveLobby);
        SendOut();
    }

    /// <summary>
    /// Asks for a random room of the lobby; false when the request was not sent. The expected properties and the
    /// filter text are passed on; the relay decides how far it matches them.
    /// </summary>
    public bool JoinRandomRoom(IReadOnlyDictionary<string, object?> expected, int expectedMaxPlayers, string filter)
    {
        if (!CanAskForRoom("join a random room")) return false;
        var join = Begin(MessageKind.JoinRandom);
        RelayValues.ToWire(expected, join.Properties);
        (join.Number, join.Text) = (expectedMaxPlayers, filter);
        return SendRoomRequest();
    }

    /// <summary>Creates a room; no name lets the relay make one.</summary>
    public bool CreateRoom(string? name, RelayRoomOptions options) =>
        CanAskForRoom("create a room") && SendRoomOptions(MessageKind.CreateRoom, name, options);

    public bool JoinOrCreateRoom(string name, RelayRoomOptions options) =>
        CanAskForRoom("join or create a room") && SendRoomOptions(MessageKind.JoinOrCreate, name, options);

    /// <summary>Leaves the room; the stand-in keeps no inactive seat, so the flag is accepted and ignored.</summary>
    public bool LeaveRoom(bool becomeInactive = false)
    {
        if (!Expect(RelayConnectionState.InRoom, "leave the room")) return false;
        SetState(RelayConnectionState.Leaving);
        Begin(MessageKind.LeaveRoom);
        SendOut();
        return true;
    }

    public void SetRoomFlags(bool isOpen, bool isVisible)
    {
        if (!Expect(RelayConnectionState.InRoom, "set the room flags")) return;
        Begin(MessageKind.SetRoomFlags).Number2 = (int)Flags(isOpen, isVisible);
        SendOut();
    }

    public void SetRoomProperties(IReadOnlyDictionary<string, object?> properties)
    {
        if (!Expect(RelayConnectionState.InRoom, "set room properties")) return;
        RelayValues.ToWire(properties, Begin(MessageKind.SetRoomProps).Properties);
        SendOut();
    }

    /// <summary>Sets the local player's properties; every peer's view of this player gets them.</summary>
    public void SetLocalPlayerProperties(IReadOnlyDictionary<string, object?> properties)
    {
        if (!Expect(RelayConnectionState.InRoom, "set player properties")) return;
        var set = Begin(MessageKind.SetPlayerProps);
        set.Actor = LocalActor;
        RelayValues.ToWire(properties, set.Properties);
        SendOut();
    }

    private bool SendRoomOptions(MessageKind kind, string? name, RelayRoomOptions options)
    {
        var p = Begin(kind);
        (p.Name, p.Number, p.Number2) = (name, options.MaxPlayers, (int)Flags(options.IsOpen, options.IsVisible));
        RelayValues.ToWire(options.CustomProperties, p.Properties);
        p.Names.AddRange(options.PropertiesShownInLobby);
        return SendRoomRequest();
    }

    private bool SendRoomRequest()
    {
        SendOut();
        SetState(RelayConnectionState.JoiningRoom);
        return true;
    }

    private bool CanAskForRoom(string what) =>
        State is RelayConnectionState.InLobby or RelayConnectionState.ConnectedReady || Refused(what);

    private bool Expect(RelayConnectionState state, string what) => State == state || Refused(what);

    private bool Refused(string what)
    {
        Log.Warning($"Relay: cannot {what} while {StateText}.");
        return false;
    }

    private static RoomFlags Flags(bool open, bool visible) =>
        (open ? RoomFlags.Open : RoomFlags.None) | (visible ? RoomFlags.Visible : RoomFlags.None);

    private void ClearRoom()
    {
        CurrentRoom = null;
        LocalPlayer = null;
        _inbox.Clear();
    }

    private RelayConnectionState Settled =>
        _inLobby ? RelayConnectionState.InLobby : RelayConnectionState.ConnectedReady;
}
