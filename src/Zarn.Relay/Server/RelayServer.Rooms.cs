/*
 * Moves peers in and out of rooms and keeps the rooms' flags and properties. JoinRandom and
 * CreateRoom pick or build a room and hand over to Enter, which numbers the peer, adds it and
 * sends it the room's state. LeaveRoom takes it out again and drops a room that is left empty.
 * Property changes are checked for count and bytes first, then merged and announced, with the byte
 * total moved along. Failed attempts to enter or leave are answered through Fail, refused property
 * and flag changes through Refuse.
 */
using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

public sealed partial class RelayServer
{
    /// <summary>
    /// Takes the first room in list order that shares the peer's space, is both open and visible,
    /// and has a place left. A positive Number must equal the room's player limit: 4 finds only
    /// rooms for 4, while 0 accepts any size.
    /// </summary>
    private void JoinRandom(ServerPeer peer, Packet p)
    {
        if (!CanEnterRoom(peer, MessageKind.JoinRandom)) return;
        // Expected properties and the filter text are accepted and not matched: exact trophy counts and random
        // side tables would never pair two players.
        var room = _rooms.Find(r => SameSpace(r, peer) && r.Flags.HasFlag(RoomFlags.Open | RoomFlags.Visible)
                                    && !r.IsFull && (p.Number <= 0 || r.MaxPlayers == p.Number));
        if (room == null)
        {
            Fail(peer, MessageKind.JoinRandom, "no match found");
            return;
        }
        Enter(peer, room);
    }

    /// <summary>
    /// With orJoin, an existing room of that name is entered; without it, the same name is an
    /// error. The player limit and the bounds are checked only when a room is really made, so
    /// joining an existing one ignores them.
    /// </summary>
    private void CreateRoom(ServerPeer peer, Packet p, bool orJoin)
    {
        var operation = orJoin ? MessageKind.JoinOrCreate : MessageKind.CreateRoom;
        if (!CanEnterRoom(peer, operation)) return;
        if (orJoin && string.IsNullOrEmpty(p.Name))
        {
            Fail(peer, operation, "join-or-create needs a room name");
            return;
        }
        // Names need to be unique only within one space. A null name skips the search and gets a
        // numbered name below.
        var existing = p.Name == null ? null : _rooms.Find(r => r.Name == p.Name && SameSpace(r, peer));
        if (existing != null)
        {
            if (!orJoin) Fail(peer, operation, "a room named " + p.Name + " exists");
            else if (!existing.Flags.HasFlag(RoomFlags.Open) || existing.IsFull)
                Fail(peer, operation, "room closed or full");
            else Enter(peer, existing);
            return;
        }
        // 0 is allowed and stands for the maximum: 0 and 16 both give 16 places, while -1 and 17
        // fail.
        if (p.Number is < 0 or > WireLimits.MaxPlayers)
        {
            Fail(peer, operation, "player limit " + p.Number);
            return;
        }
        if (RoomOverBounds(peer, p) is { } over)
        {
            Fail(peer, operation, over);
            return;
        }
        // Number2 & 3 keeps just the Open and Visible bits, so 7 is stored as 3. HeldBytes starts
        // at the size of the properties, the base that later growth is added to.
        var room = new ServerRoom
        {
            Name = p.Name ?? "room-" + ++_madeRoomNames,
            AppId = peer.AppId, GameVersion = peer.GameVersion, Region = peer.Region!,
            LobbyName = peer.LobbyName, LobbyType = peer.LobbyType,
            MaxPlayers = p.Number == 0 ? WireLimits.MaxPlayers : p.Number, Flags = (RoomFlags)(p.Number2 & 3),
            CreatorAddress = peer.Address, HeldBytes = HeldBytes.Of(p.Properties),
        };
        room.Properties.AddRange(p.Properties);
        room.LobbyProperties.AddRange(p.Names);
        _rooms.Add(room);
        Enter(peer, room);
    }

    /// <summary>
    /// Returns the reason for a refusal, or null. A peer without an address is not counted against
    /// the address limit. The properties are measured alone because a new room holds nothing else
    /// yet.
    /// </summary>
    private string? RoomOverBounds(ServerPeer peer, Packet p)
    {
        RelayBounds bounds = _settings.Bounds;
        if (peer.Address != null &&
            _rooms.Count(r => r.CreatorAddress == peer.Address) >= bounds.MaxRoomsPerAddress)
        {
            Log($"refused a room to connection {peer.Connection}: {peer.Address} holds {bounds.MaxRoomsPerAddress}");
            return "too many rooms from one address";
        }
        return HeldBytes.Of(p.Properties) > bounds.MaxRoomBytes ? "room properties too large" : null;
    }

    /// <summary>
    /// Entering needs a selected region and no current room. It reports the failure itself, so
    /// callers just return; it also makes the peer.Region! in CreateRoom hold.
    /// </summary>
    private bool CanEnterRoom(ServerPeer peer, MessageKind operation)
    {
        if (peer.Region != null && peer.Room == null) return true;
        Fail(peer, operation, peer.Room != null ? "already in a room" : "no region selected");
        return false;
    }

    /// <summary>Peers of another application, game version, region or lobby never meet.</summary>
    private static bool SameSpace(ServerRoom room, ServerPeer peer) =>
        room.AppId == peer.AppId && room.GameVersion == peer.GameVersion && room.Region == peer.Region
        && room.LobbyName == peer.LobbyName && room.LobbyType == peer.LobbyType;

    /// <summary>
    /// The order matters to the newcomer: it is in Players before RoomJoined is built, so it finds
    /// itself in the list, and it gets the room before the objects in it. Indexes go out last, to
    /// everyone.
    /// </summary>
    private void Enter(ServerPeer peer, ServerRoom room)
    {
        peer.Room = room;
        // Numbers only count up within a room. Objects of actors who left stay under their view
        // ids, so reusing a number would give a newcomer a range that is partly taken.
        peer.Actor = room.NextActor++;
        // Properties set in an earlier room do not follow the peer into this one.
        peer.Properties.Clear();
        peer.Index = FreeIndex(room);
        room.Players.Add(peer);
        SendRoomJoined(peer, room);
        var entered = Begin(MessageKind.PlayerEntered);
        (entered.Actor, entered.Text) = (peer.Actor, peer.Nickname);
        SendToRoom(room, exceptActor: peer.Actor);
        ReplayObjects(peer, room);
        AnnounceIndexes(room);
    }

    private void SendRoomJoined(ServerPeer peer, ServerRoom room)
    {
        var joined = Begin(MessageKind.RoomJoined);
        (joined.Actor, joined.Name, joined.Number, joined.Number2) =
            (peer.Actor, room.Name, room.MaxPlayers, (int)room.Flags);
        joined.Master = room.Master;
        joined.Properties.AddRange(room.Properties);
        joined.Names.AddRange(room.LobbyProperties);
        foreach (var player in room.Players)
        {
            joined.Players.Add(
                new PlayerEntry(player.Actor, player.Nickname, player.Index, player.Properties.ToArray()));
        }
        SendTo(peer);
    }

    /// <summary>
    /// Finds the lowest index no player holds: with 0 and 2 taken it returns 1. The loop ends
    /// because n players can hold at most n indexes.
    /// </summary>
    private static int FreeIndex(ServerRoom room)
    {
        for (int index = 0; ; index++)
        {
            if (!room.Players.Exists(p => p.Index == index)) return index;
        }
    }

    private void AnnounceIndexes(ServerRoom room)
    {
        var indexes = Begin(MessageKind.Indexes);
        // A flat list of actor and index pairs: actors 1 and 4 at indexes 0 and 1 give 1, 0, 4, 1.
        // The whole list is sent each time, so a receiver can replace what it had.
        indexes.Ints = room.Players.SelectMany(p => new[] { p.Actor, p.Index }).ToArray();
        SendToRoom(room);
    }

    /// <summary>Takes the player out; its objects stay in the room until the room ends.</summary>
    private void LeaveRoom(ServerPeer peer, bool notify)
    {
        var room = peer.Room;
        if (room == null)
        {
            if (notify) Fail(peer, MessageKind.LeaveRoom, "not in a room");
            return;
        }
        // Read before the removal, to tell afterwards whether the leaver was the master.
        int master = room.Master;
        room.Players.Remove(peer);
        peer.Room = null;
        // Its objects stay with the room, on the room's budget only.
        peer.HeldBytes = 0;
        peer.Index = -1;
        if (notify)
        {
            Begin(MessageKind.RoomLeft);
            SendTo(peer);
        }
        // Nobody is left to tell, and the objects and byte total go with the room.
        if (room.Players.Count == 0)
        {
            _rooms.Remove(room);
            return;
        }
        // peer.Actor still holds the number from this room; only the next Enter replaces it.
        Begin(MessageKind.PlayerLeft).Actor = peer.Actor;
        SendToRoom(room);
        if (room.Master != master)
        {
            Begin(MessageKind.MasterSwitched).Actor = room.Master;
            SendToRoom(room);
        }
        AnnounceIndexes(room);
    }

    private void SetRoomProperties(ServerPeer peer, Packet p)
    {
        if (peer.Room is not { } room || !FitsProperties(peer, room.Properties, p)) return;
        // Negative when the change removes or shortens values, which then lowers the room's total.
        long grown = Grown(room.Properties, p);
        if (room.HeldBytes + grown > _settings.Bounds.MaxRoomBytes)
        {
            Refuse(peer, "room properties over " + _settings.Bounds.MaxRoomBytes + " bytes");
            return;
        }
        room.HeldBytes += grown;
        PropertyBag.Merge(room.Properties, p.Properties);
        // Announces the changes, not the merged bag: null values go along, so receivers can remove
        // those keys too. The sender gets the message as well.
        Begin(MessageKind.RoomPropsChanged).Properties.AddRange(p.Properties);
        SendToRoom(room);
    }

    private void SetRoomFlags(ServerPeer peer, Packet p)
    {
        if (peer.Room is not { } room)
        {
            Refuse(peer, "room flags outside a room");
            return;
        }
        room.Flags = (RoomFlags)(p.Number2 & 3);
        Begin(MessageKind.RoomFlagsChanged).Number2 = (int)room.Flags;
        SendToRoom(room);
    }

    private void SetPlayerProperties(ServerPeer peer, Packet p)
    {
        // A peer sets its own properties only: the actor it wrote is replaced by its own.
        if (peer.Room is not { } room || !FitsProperties(peer, peer.Properties, p)) return;
        long grown = Grown(peer.Properties, p);
        // Player properties share the connection's budget with the creation data of its objects;
        // they do not count towards the room's total.
        if (peer.HeldBytes + grown > _settings.Bounds.MaxConnectionBytes)
        {
            Refuse(peer, "player properties over " + _settings.Bounds.MaxConnectionBytes + " bytes");
            return;
        }
        peer.HeldBytes += grown;
        PropertyBag.Merge(peer.Properties, p.Properties);
        var changed = Begin(MessageKind.PlayerPropsChanged);
        changed.Actor = peer.Actor;
        changed.Properties.AddRange(p.Properties);
        SendToRoom(room);
    }

    /// <summary>How many bytes the bag grows (or shrinks, below 0) by taking the packet's changes.</summary>
    private static long Grown(List<KeyValuePair<string, WireValue>> current, Packet p)
    {
        // Merging into a copy leaves the real bag untouched if the caller then refuses. Adding the
        // key "hp" with an Int gives 2 * 2 + 32 = 36, and removing it gives -36.
        var merged = new List<KeyValuePair<string, WireValue>>(current);
        PropertyBag.Merge(merged, p.Properties);
        return HeldBytes.Of(merged) - HeldBytes.Of(current);
    }

    private bool FitsProperties(ServerPeer peer, List<KeyValuePair<string, WireValue>> current, Packet p)
    {
        if (peer.Room == null)
        {
            Refuse(peer, p.Kind + " outside a room");
            return false;
        }
        // Counts only changes that bring a new key; replacing or removing adds nothing. Removals
        // are not subtracted either: with 32 properties held, a packet that removes one and adds
        // one comes to 33 and is refused.
        int added = p.Properties.Count(c => c.Value.Tag != WireTag.Null && !current.Exists(k => k.Key == c.Key));
        if (current.Count + added <= WireLimits.MaxProperties) return true;
        Refuse(peer, "properties over " + WireLimits.MaxProperties);
        return false;
    }
}
