/*
 * Builds each outgoing message in the single packet `_out`: `Begin` clears it, the caller fills
 * it, and `SendTo` or `SendToRoom` encodes it, so a message must be sent before the next `Begin`
 * wipes it.
 */
using Zarn.Relay.Protocol;
using Zarn.Relay.Transport;

namespace Zarn.Relay.Server;

public sealed partial class RelayServer
{
    private Packet Begin(MessageKind kind)
    {
        _out.Clear();
        _out.Kind = kind;
        return _out;
    }

    private void SendTo(ServerPeer peer, Delivery delivery = Delivery.ReliableOrdered) =>
        _transport.Send(peer.Connection, _codec.Write(_out), delivery);

    /// <summary>The built message to every player of the room, except one actor when given.</summary>
    private void SendToRoom(ServerRoom room, int exceptActor = 0, Delivery delivery = Delivery.ReliableOrdered)
    {
        // Encoded once, before the loop, as the recipients share the same bytes.
        var bytes = _codec.Write(_out);
        foreach (var player in room.Players)
        {
            if (player.Actor != exceptActor) _transport.Send(player.Connection, bytes, delivery);
        }
    }
}
