/*
 * Serves the networked objects of a room: creating and destroying them, changing their owner, and
 * passing on calls and streams. Each request handler gets its room from InRoom, then checks the
 * view id or its owner, and refuses before it changes any state. Objects (by view id), ObjectOrder
 * (by creation) and the byte totals of room and creator must change together. A message is started
 * with Begin, filled, then sent by SendTo or SendToRoom; these take no message argument, so finish
 * one before beginning the next.
 */
using Zarn.Relay.Protocol;
using Zarn.Relay.Transport;

namespace Zarn.Relay.Server;

public sealed partial class RelayServer
{
    /// <summary>The size of each actor's view-id range: actor × this + 1 up to the next actor's range.</summary>
    public const int ViewsPerActor = 1000;

    private void Instantiate(ServerPeer peer, Packet p)
    {
        if (!InRoom(peer, p, out var room)) return;
        // A peer creates views only in its own id range, so it can never take over another's object.
        bool ownRange = p.ViewId / ViewsPerActor == peer.Actor && p.ViewId % ViewsPerActor != 0;
        // Actor 3 may use 3001 to 3999: 3001 / 1000 is 3, while 3000 is refused for its remainder
        // of 0 and 4001 belongs to actor 4.
        if (!ownRange || room.Objects.ContainsKey(p.ViewId))
        {
            Refuse(peer, $"view id {p.ViewId} is not free in actor {peer.Actor}'s range");
            return;
        }
        // Two bytes per character of the name, the values' estimate and a flat 64: a 10-character
        // name with one Int costs 20 + 32 + 64 = 116. The sum is stored in the object, so Destroy
        // gives back exactly what was charged here.
        long bytes = 2L * p.Name!.Length + HeldBytes.Of(p.Values) + 64;
        if (ObjectOverBounds(peer, room, bytes) is { } over)
        {
            Refuse(peer, $"view id {p.ViewId}: {over}");
            return;
        }
        var obj = new ServerObject
        {
            ViewId = p.ViewId, Creator = peer.Actor, Owner = peer.Actor, Template = p.Name!,
            X = p.X, Y = p.Y, Z = p.Z, Qx = p.Qx, Qy = p.Qy, Qz = p.Qz, Qw = p.Qw, Group = p.Number,
            Data = p.Values.ToArray(), Bytes = bytes,
        };
        peer.HeldBytes += bytes;
        room.HeldBytes += bytes;
        room.Objects.Add(obj.ViewId, obj);
        room.ObjectOrder.Add(obj);
        WriteInstantiate(obj);
        SendToRoom(room, exceptActor: peer.Actor);
    }

    /// <summary>
    /// Returns the reason for a refusal, or null if the object fits. The counts use &gt;= because
    /// the new object is not in them yet; the byte sums already include it, so landing exactly on a
    /// limit passes.
    /// </summary>
    private string? ObjectOverBounds(ServerPeer peer, ServerRoom room, long bytes)
    {
        RelayBounds bounds = _settings.Bounds;
        if (room.Objects.Count >= bounds.MaxObjectsPerRoom) return $"room over {bounds.MaxObjectsPerRoom} objects";
        // Counts by creator, not owner: handing an object to another actor frees no place for its
        // creator.
        int own = room.ObjectOrder.Count(o => o.Creator == peer.Actor);
        if (own >= bounds.MaxObjectsPerActor) return $"actor {peer.Actor} over {bounds.MaxObjectsPerActor} objects";
        if (peer.HeldBytes + bytes > bounds.MaxConnectionBytes)
            return $"connection over {bounds.MaxConnectionBytes} bytes";
        return room.HeldBytes + bytes > bounds.MaxRoomBytes ? $"room over {bounds.MaxRoomBytes} bytes" : null;
    }

    /// <summary>
    /// Fills the message but leaves sending to the caller, who picks the audience. Actor is the
    /// creator even after the object changed hands; a later owner travels in a separate
    /// OwnerChanged.
    /// </summary>
    private void WriteInstantiate(ServerObject obj)
    {
        var o = Begin(MessageKind.Instantiate);
        (o.Actor, o.ViewId, o.Name, o.Number) = (obj.Creator, obj.ViewId, obj.Template, obj.Group);
        (o.X, o.Y, o.Z, o.Qx, o.Qy, o.Qz, o.Qw) = (obj.X, obj.Y, obj.Z, obj.Qx, obj.Qy, obj.Qz, obj.Qw);
        o.Values.AddRange(obj.Data);
    }

    /// <summary>A newcomer gets every object of the room, then every owner that differs from the creator.</summary>
    private void ReplayObjects(ServerPeer peer, ServerRoom room)
    {
        // ObjectOrder replays the objects in the order they were created. Each object goes out
        // before its OwnerChanged, so the newcomer knows the view by the time its owner changes.
        foreach (var obj in room.ObjectOrder)
        {
            WriteInstantiate(obj);
            SendTo(peer);
            if (obj.Owner != obj.Creator) SendOwner(peer, obj.ViewId, obj.Owner, obj.Creator);
        }
        // Scene views have no creating actor, so their previous owner is sent as 0.
        foreach (var (viewId, owner) in room.SceneOwners) SendOwner(peer, viewId, owner, 0);
    }

    /// <summary>
    /// Number carries the new owner and Number2 the previous one, the same layout TakeOwnership
    /// sends.
    /// </summary>
    private void SendOwner(ServerPeer peer, int viewId, int owner, int previous)
    {
        var changed = Begin(MessageKind.OwnerChanged);
        (changed.ViewId, changed.Number, changed.Number2) = (viewId, owner, previous);
        SendTo(peer);
    }

    private void Destroy(ServerPeer peer, Packet p)
    {
        if (!InRoom(peer, p, out var room)) return;
        // The current owner decides, not the creator: once ownership has moved, the creator can no
        // longer destroy the object.
        if (!room.Objects.TryGetValue(p.ViewId, out var obj) || obj.Owner != peer.Actor)
        {
            Refuse(peer, $"destroy of view {p.ViewId}, which actor {peer.Actor} does not own");
            return;
        }
        room.Objects.Remove(obj.ViewId);
        room.ObjectOrder.Remove(obj);
        room.HeldBytes -= obj.Bytes;
        // An object outlives its creator's stay: it then weighs on the room alone.
        if (room.Player(obj.Creator) is { } creator) creator.HeldBytes -= obj.Bytes;
        var destroyed = Begin(MessageKind.Destroy);
        (destroyed.Actor, destroyed.ViewId) = (peer.Actor, obj.ViewId);
        SendToRoom(room, exceptActor: peer.Actor);
    }

    /// <summary>
    /// A player's view changes owner only at that owner's request; an untaken scene view may be taken by any
    /// member, for itself.
    /// </summary>
    private void TakeOwnership(ServerPeer peer, Packet p)
    {
        if (!InRoom(peer, p, out var room)) return;
        int owner = room.OwnerOf(p.ViewId);
        // Number is the proposed owner. Actor 2 may pass its own view to actor 3 if 3 is in the
        // room; for a view with owner 0 it may name only itself.
        bool allowed = owner == peer.Actor
            ? room.Player(p.Number) != null
            : owner == 0 && p.Number == peer.Actor;
        if (!allowed)
        {
            Refuse(peer, $"ownership of view {p.ViewId} (owner {owner}) to {p.Number} from actor {peer.Actor}");
            return;
        }
        // A created object carries its owner itself; for any other view SceneOwners records it,
        // which ReplayObjects later sends to newcomers.
        if (room.Objects.TryGetValue(p.ViewId, out var obj)) obj.Owner = p.Number;
        else room.SceneOwners[p.ViewId] = p.Number;
        var changed = Begin(MessageKind.OwnerChanged);
        (changed.ViewId, changed.Number, changed.Number2) = (p.ViewId, p.Number, owner);
        // The requester gets this too, as its confirmation.
        SendToRoom(room);
    }

    private void Call(ServerPeer peer, Packet p)
    {
        if (!InRoom(peer, p, out var room)) return;
        // A negative owner marks a view the room does not know. Any member may call on a known
        // view, whoever owns it.
        if (room.OwnerOf(p.ViewId) < 0)
        {
            Refuse(peer, $"call {p.Name} on unknown view {p.ViewId}");
            return;
        }
        var call = Begin(MessageKind.Call);
        // The sender is the server's stamp, whatever the client wrote.
        (call.Actor, call.ViewId, call.Number, call.Name) = (peer.Actor, p.ViewId, p.Number, p.Name);
        call.Values.AddRange(p.Values);
        switch ((CallTarget)p.Number)
        {
            case CallTarget.All or CallTarget.Others:
                // All and Others are relayed alike: the caller gets no copy back. Only
                // AllViaServer returns the call to its sender too.
                SendToRoom(room, exceptActor: peer.Actor);
                break;
            case CallTarget.MasterClient:
                // Enter appends to Players, so the first entry is the member who has been in the
                // room longest.
                SendTo(room.Players[0]);
                break;
            case CallTarget.AllViaServer:
                SendToRoom(room);
                break;
        }
    }

    private void Stream(ServerPeer peer, Packet p)
    {
        if (!InRoom(peer, p, out var room)) return;
        if (room.OwnerOf(p.ViewId) != peer.Actor)
        {
            Refuse(peer, $"stream of view {p.ViewId}, which actor {peer.Actor} does not own");
            return;
        }
        var stream = Begin(MessageKind.Stream);
        (stream.Actor, stream.ViewId) = (peer.Actor, p.ViewId);
        stream.SetStream(p.StreamData);
        SendToRoom(room, exceptActor: peer.Actor, Delivery.Sequenced);
    }

    /// <summary>
    /// Sends the refusal itself, so a caller only has to return on false. The room is then null
    /// despite its non-nullable type.
    /// </summary>
    private bool InRoom(ServerPeer peer, Packet p, out ServerRoom room)
    {
        room = peer.Room!;
        if (room != null) return true;
        Refuse(peer, p.Kind + " outside a room");
        return false;
    }
}
