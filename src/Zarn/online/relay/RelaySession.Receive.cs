/*
 * Turns messages from the relay server into changes of the session's state, lobby, room and
 * players. OnReceived decodes the bytes into the reused packet _in, Dispatch routes connection,
 * lobby and room-entry answers, and DispatchInRoom takes the kinds that need a current room. The
 * lobby and room handlers store their changes before raising the event, so subscribers read the
 * new values. Objects, calls and streams raise no event here; they wait in _inbox until TryReceive
 * or TryReceiveNext takes them out.
 */
using Framework.Core;
using Vexel;
using Zarn.Relay.Protocol;
using Zarn.Relay.Transport;

namespace Online.Relay;

public sealed partial class RelaySession
{
    /// <summary>
    /// Counts unreadable messages in total, not in a row: a good message in between does not set it
    /// back.
    /// </summary>
    private int _refusals;

    void IClientTransportHandler.OnReceived(ReadOnlyMemory<byte> data)
    {
        try
        {
            _codec.Read(data, _in);
        }
        catch (WireFormatException e)
        {
            Log.Error("Relay: message from the server refused: {0}", e.Message);
            if (++_refusals >= WireLimits.MaxRefusals) Disconnect();
            // A failed read may leave _in partly filled, so it must not reach Dispatch.
            return;
        }
        Dispatch(_in);
    }

    private void Dispatch(Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Welcome: OnWelcome(p); break;
            case MessageKind.Refused:
                Log.Error("Relay: the server refused this client: {0}", p.Text ?? string.Empty);
                break;
            case MessageKind.Pong: OnPong(p); break;
            case MessageKind.RegionSelected: OnRegionSelected(p); break;
            case MessageKind.LobbyJoined: OnLobbyJoined(p); break;
            case MessageKind.LobbyLeft: OnLobbyLeft(); break;
            case MessageKind.OperationFailed: OnOperationFailed(p); break;
            case MessageKind.RoomJoined: OnRoomJoined(p); break;
            case MessageKind.RoomLeft: OnRoomLeft(); break;
            // Kinds not listed above go on to the room switch, where an unknown kind has no
            // effect.
            default: DispatchInRoom(p); break;
        }
    }

    private void DispatchInRoom(Packet p)
    {
        // A room message that comes before RoomJoined or after the room was cleared is dropped, so
        // nothing from a room already left enters _inbox.
        if (CurrentRoom is not { } room) return;
        switch (p.Kind)
        {
            case MessageKind.PlayerEntered: OnPlayerEntered(room, p); break;
            case MessageKind.PlayerLeft: OnPlayerLeft(room, p); break;
            case MessageKind.MasterSwitched: OnMasterSwitched(room, p); break;
            case MessageKind.Indexes: OnIndexes(room, p); break;
            case MessageKind.RoomPropsChanged: OnRoomProperties(room, p); break;
            case MessageKind.RoomFlagsChanged: ApplyFlags(room, p.Number2); break;
            case MessageKind.PlayerPropsChanged: OnPlayerProperties(room, p); break;
            case MessageKind.Instantiate:
                _inbox.Enqueue(new RelayMessage(RelayMessageKind.Instantiate, p.Actor, p.ViewId, p.Name,
                    RelayValues.FromWire(p.Values), new Vector3(p.X, p.Y, p.Z),
                    new Quaternion(p.Qx, p.Qy, p.Qz, p.Qw)));
                break;
            case MessageKind.Destroy:
                _inbox.Enqueue(new RelayMessage(RelayMessageKind.Destroy, p.Actor, p.ViewId));
                break;
            case MessageKind.Call:
                _inbox.Enqueue(new RelayMessage(RelayMessageKind.Call, p.Actor, p.ViewId, p.Name,
                    RelayValues.FromWire(p.Values), target: (RelayTarget)p.Number));
                break;
            case MessageKind.Stream:
                _inbox.EnqueueState(p.Actor, p.ViewId, p.StreamData);
                break;
            case MessageKind.OwnerChanged:
                // The sender is given as 0; the message tells its story by the new and the
                // previous owner alone.
                _inbox.Enqueue(new RelayMessage(RelayMessageKind.Ownership, 0, p.ViewId,
                    newOwner: p.Number, previousOwner: p.Number2));
                break;
        }
    }

    private void OnLobbyJoined(Packet p)
    {
        Lobby = (p.Name!, p.Number);
        // The flag outlasts the stay in a room: Settled reads it to choose between InLobby and
        // ConnectedReady afterwards.
        _inLobby = true;
        SetState(RelayConnectionState.InLobby);
        Events.RaiseJoinedLobby();
    }

    private void OnLobbyLeft()
    {
        _inLobby = false;
        // In any other state, such as JoiningRoom, only the flag changes, and Settled takes it
        // into account later.
        if (State == RelayConnectionState.InLobby) SetState(RelayConnectionState.ConnectedReady);
        Events.RaiseLeftLobby();
    }

    private void OnOperationFailed(Packet p)
    {
        string reason = p.Text ?? string.Empty;
        Log.Trace("Relay: " + (MessageKind)p.Number + " failed: " + reason);
        // SendRoomRequest set JoiningRoom, a state in which CanAskForRoom refuses; without this
        // step the session could not ask for a room again.
        if (State == RelayConnectionState.JoiningRoom) SetState(Settled);
        // Number carries the kind of the request that failed. A failed JoinOrCreate is reported as
        // a join failure, and other kinds raise no failure event.
        switch ((MessageKind)p.Number)
        {
            case MessageKind.JoinRandom: Events.RaiseJoinRandomFailed(reason); break;
            case MessageKind.CreateRoom: Events.RaiseCreateRoomFailed(reason); break;
            case MessageKind.JoinOrCreate: Events.RaiseJoinRoomFailed(reason); break;
        }
    }

    private void OnRoomJoined(Packet p)
    {
        var room = new RelayRoom(p.Name!, p.Number)
        {
            MasterActor = p.Master, PropertiesShownInLobby = p.Names.ToArray(),
        };
        ApplyFlags(room, p.Number2);
        // The set of changes is thrown away, since RaiseJoinedRoom announces the room as a whole.
        RelayValues.Merge(room.Properties, p.Properties, new());
        foreach (var entry in p.Players)
        {
            var player = new RelayPlayer(entry.Actor, entry.Nickname, entry.Actor == p.Actor)
            {
                RoomIndex = entry.Index,
            };
            foreach (var (key, value) in entry.Properties) player.Properties[key] = RelayValues.FromWire(value);
            room.PlayerList.Add(player);
        }
        // Assigned only once the room is filled, so handlers of StateChanged and of the joined
        // event find its players and properties in place.
        CurrentRoom = room;
        LocalPlayer = room.Player(p.Actor);
        // The index arrives in its own announcement; until then the local player has none.
        if (LocalPlayer != null) LocalPlayer.RoomIndex = -1;
        SetState(RelayConnectionState.InRoom);
        Events.RaiseJoinedRoom();
    }

    private void OnRoomLeft()
    {
        // Comes before the state change and the event, so their handlers see no room or local
        // player, and unread messages of the old room are gone from _inbox.
        ClearRoom();
        SetState(Settled);
        Events.RaiseLeftRoom();
    }

    private void OnPlayerEntered(RelayRoom room, Packet p)
    {
        // Starts without properties and with index -1; PlayerPropsChanged and Indexes messages
        // fill them in later.
        var player = new RelayPlayer(p.Actor, p.Text ?? string.Empty, false);
        room.PlayerList.Add(player);
        Events.RaisePlayerEntered(player);
    }

    private void OnPlayerLeft(RelayRoom room, Packet p)
    {
        if (room.Player(p.Actor) is not { } player) return;
        // Removed before the event, so PlayerCount no longer includes the player whom subscribers
        // are handed.
        room.PlayerList.Remove(player);
        Events.RaisePlayerLeft(player);
    }

    private void OnMasterSwitched(RelayRoom room, Packet p)
    {
        room.MasterActor = p.Actor;
        // The actor number is stored even when no listed player has it, but the event needs the
        // player object and is then left out.
        if (room.Player(p.Actor) is { } master) Events.RaiseMasterSwitched(master);
    }

    private void OnIndexes(RelayRoom room, Packet p)
    {
        var pairs = p.Ints ?? [];
        // Ints is a flat list of actor and index pairs: 1, 0, 2, 1 gives actor 1 index 0 and actor
        // 2 index 1. A last number without a partner is ignored, and players not named keep their
        // index.
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (room.Player(pairs[i]) is { } player) player.RoomIndex = pairs[i + 1];
        }
        Events.RaiseRoomIndexingChanged();
    }

    private void OnRoomProperties(RelayRoom room, Packet p)
    {
        var changed = new Dictionary<string, object?>(StringComparer.Ordinal);
        RelayValues.Merge(room.Properties, p.Properties, changed);
        // Subscribers get the dictionary made for this message, not the room's full property set.
        Events.RaiseRoomPropertiesChanged(changed);
    }

    private void OnPlayerProperties(RelayRoom room, Packet p)
    {
        if (room.Player(p.Actor) is not { } player) return;
        var changed = new Dictionary<string, object?>(StringComparer.Ordinal);
        RelayValues.Merge(player.Properties, p.Properties, changed);
        Events.RaisePlayerPropertiesChanged(player, changed);
    }

    /// <summary>
    /// Sets both flags from one number, so a missing bit closes or hides the room. SetRoomFlags
    /// only sends a request; the local room changes here, when the relay announces it.
    /// </summary>
    private static void ApplyFlags(RelayRoom room, int flags)
    {
        room.IsOpen = (flags & (int)RoomFlags.Open) != 0;
        room.IsVisible = (flags & (int)RoomFlags.Visible) != 0;
    }
}
