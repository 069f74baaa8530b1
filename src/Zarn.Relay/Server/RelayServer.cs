/*
 * Takes a transport's three reports (connected, received, disconnected) and turns client messages
 * into state changes and replies. `OnReceived` decodes into the shared `_in`, lets nothing but a
 * hello through until one is accepted, and `Dispatch` picks the handler by kind. Handlers check
 * the peer's state, change it, and answer through the shared `_out`. A peer moves from hello to
 * region to lobby, and a message it may not send ends in `Refuse`, which counts towards a
 * disconnect, or in `Fail`, which answers the client.
 */
using Zarn.Relay.Protocol;
using Zarn.Relay.Transport;

namespace Zarn.Relay.Server;

/// <summary>
/// The relay's logic: connections, regions, lobbies, rooms, networked objects and routing. It never touches a
/// network: a transport reports connections and messages here and sends what this hands it, so the same logic
/// runs over loopback UDP or in memory under a test's pump. Single-threaded: call it from one thread only.
/// </summary>
public sealed partial class RelayServer
{
    private readonly IServerTransport _transport;
    private readonly RelayServerSettings _settings;
    /// <summary>
    /// Keyed by the transport's connection number. An entry lives until `OnDisconnected`: asking
    /// the transport to disconnect does not remove it here, the transport's report does.
    /// </summary>
    private readonly Dictionary<int, ServerPeer> _peers = new();
    private readonly List<ServerRoom> _rooms = new();
    private readonly PacketCodec _codec = new();
    /// <summary>
    /// Reused for each incoming message, so a handler has to copy what it keeps into the peer or
    /// room before it returns.
    /// </summary>
    private readonly Packet _in = new();
    private readonly Packet _out = new();
    private int _madeRoomNames;

    public RelayServer(IServerTransport transport, RelayServerSettings settings)
    {
        _transport = transport;
        _settings = settings;
    }

    /// <summary>Rooms that exist now, oldest first.</summary>
    public int RoomCount => _rooms.Count;

    /// <summary>Connections the server knows now.</summary>
    public int ConnectionCount => _peers.Count;

    public void OnConnected(int connection) => OnConnected(connection, null);

    /// <summary>
    /// A new connection from the address (none for a transport without addresses); one past the address's
    /// bound is dropped at once.
    /// </summary>
    public void OnConnected(int connection, string? address)
    {
        // The newcomer is not in `_peers` yet, so with a limit of 3 and three known connections
        // from the address, the fourth is refused.
        int limit = _settings.Bounds.MaxConnectionsPerAddress;
        if (address != null && _peers.Values.Count(p => p.Address == address) >= limit)
        {
            Log($"refused connection {connection} from {address}: over {limit} connections from one address");
            // A refused connection never enters `_peers`, so the transport's later report of its
            // end finds nothing to remove.
            _transport.Disconnect(connection);
            return;
        }
        _peers[connection] = new ServerPeer(connection, address);
    }

    public void OnDisconnected(int connection)
    {
        // Removing first makes a report for an unknown or already removed connection do nothing,
        // and takes the peer out of `_peers` before its room is updated.
        if (!_peers.Remove(connection, out var peer)) return;
        if (peer.Room != null) LeaveRoom(peer, notify: false);
    }

    /// <summary>One message from a connection; a message that breaks its layout is refused and counted.</summary>
    public void OnReceived(int connection, ReadOnlyMemory<byte> data)
    {
        if (!_peers.TryGetValue(connection, out var peer)) return;
        try
        {
            // Just a layout error is caught here; any other exception passes to the transport that
            // called.
            _codec.Read(data, _in);
        }
        catch (WireFormatException e)
        {
            Refuse(peer, e.Message);
            return;
        }
        // This gate lets the other handlers rely on the application id, game version and nickname
        // that `Hello` stores.
        if (!peer.HasSaidHello && _in.Kind != MessageKind.Hello)
        {
            Refuse(peer, _in.Kind + " before the hello");
            return;
        }
        Dispatch(peer, _in);
    }

    private void Dispatch(ServerPeer peer, Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Hello: Hello(peer, p); break;
            case MessageKind.Ping: Pong(peer, p); break;
            case MessageKind.SelectRegion: SelectRegion(peer, p); break;
            case MessageKind.JoinLobby: JoinLobby(peer, p); break;
            case MessageKind.LeaveLobby: LeaveLobby(peer); break;
            case MessageKind.JoinRandom: JoinRandom(peer, p); break;
            case MessageKind.CreateRoom: CreateRoom(peer, p, orJoin: false); break;
            case MessageKind.JoinOrCreate: CreateRoom(peer, p, orJoin: true); break;
            case MessageKind.LeaveRoom: LeaveRoom(peer, notify: true); break;
            case MessageKind.SetRoomProps: SetRoomProperties(peer, p); break;
            case MessageKind.SetRoomFlags: SetRoomFlags(peer, p); break;
            case MessageKind.SetPlayerProps: SetPlayerProperties(peer, p); break;
            case MessageKind.Instantiate: Instantiate(peer, p); break;
            case MessageKind.Destroy: Destroy(peer, p); break;
            case MessageKind.TakeOwnership: TakeOwnership(peer, p); break;
            case MessageKind.Call: Call(peer, p); break;
            case MessageKind.Stream: Stream(peer, p); break;
            // Reached by kinds without a case above, such as `Welcome`; they count as refusals
            // like a malformed message.
            default: Refuse(peer, "a server's " + p.Kind + " from a client"); break;
        }
    }

    private void Hello(ServerPeer peer, Packet p)
    {
        // The first failing test gives the reason, so a second hello that also names a wrong
        // version is reported as a version error.
        string? refusal = p.Number != WireLimits.ProtocolVersion ? "protocol version " + p.Number
            : peer.HasSaidHello ? "a second hello"
            : _settings.AppId.Length > 0 && p.Text != _settings.AppId ? "unknown application id"
            : string.IsNullOrEmpty(p.Name) ? "no game version"
            : null;
        if (refusal != null)
        {
            Log("refused connection " + peer.Connection + ": " + refusal);
            // The reply must go out before the disconnect: the in-memory transport forgets the
            // client inside `Disconnect`, and a later send would reach nobody.
            Begin(MessageKind.Refused).Text = refusal;
            SendTo(peer);
            _transport.Disconnect(peer.Connection);
            return;
        }
        // Set after all the checks, so a refused hello leaves the peer's state untouched.
        peer.HasSaidHello = true;
        (peer.AppId, peer.GameVersion, peer.Nickname) = (p.Text!, p.Name!, p.Text2!);
        var welcome = Begin(MessageKind.Welcome);
        welcome.Number = WireLimits.ProtocolVersion;
        // Appends, and so depends on `Begin` having cleared what an earlier welcome put in the
        // list.
        welcome.Regions.AddRange(_settings.Regions);
        SendTo(peer);
    }

    private void Pong(ServerPeer peer, Packet p)
    {
        // Echoes the ping's name and number unchanged; reading `_in` while filling `_out` is why
        // the two packets are separate objects.
        var pong = Begin(MessageKind.Pong);
        (pong.Name, pong.Number) = (p.Name, p.Number);
        SendTo(peer);
    }

    private void SelectRegion(ServerPeer peer, Packet p)
    {
        // The region can be changed by selecting again, but not from inside a room, and the code
        // must equal a configured one exactly.
        if (peer.Room != null || !_settings.Regions.Any(r => r.Code == p.Name))
        {
            Fail(peer, MessageKind.SelectRegion, "no region " + p.Name + " to select here");
            return;
        }
        peer.Region = p.Name;
        Begin(MessageKind.RegionSelected).Name = p.Name;
        SendTo(peer);
    }

    private void JoinLobby(ServerPeer peer, Packet p)
    {
        // `Region` stays null until a selection succeeds, which forces the order region, then
        // lobby. Joining again while in a lobby replaces the name and type.
        if (peer.Region == null || peer.Room != null)
        {
            Fail(peer, MessageKind.JoinLobby, "a lobby needs a region and no room");
            return;
        }
        (peer.LobbyName, peer.LobbyType, peer.InLobby) = (p.Name!, p.Number, true);
        var joined = Begin(MessageKind.LobbyJoined);
        (joined.Name, joined.Number) = (p.Name, p.Number);
        SendTo(peer);
    }

    private void LeaveLobby(ServerPeer peer)
    {
        // Clears the flag alone: the lobby's name and type stay on the peer, so `InLobby` decides
        // whether they count. The reply is sent even to a peer that was in no lobby.
        peer.InLobby = false;
        Begin(MessageKind.LobbyLeft);
        SendTo(peer);
    }

    private void Refuse(ServerPeer peer, string reason)
    {
        Log($"refused from connection {peer.Connection}: {reason}");
        // Counts before comparing, so if the maximum were 3, two refusals would pass with a log
        // line and the third would disconnect. The client is sent no reason.
        if (++peer.Refusals < WireLimits.MaxRefusals) return;
        Log($"dropped connection {peer.Connection} after {peer.Refusals} refused messages");
        _transport.Disconnect(peer.Connection);
    }

    private void Fail(ServerPeer peer, MessageKind operation, string reason)
    {
        // Names the failed operation by its kind's number so the client can tell which request it
        // answers. The connection stays and its refusal count is unchanged. Starting this packet
        // discards whatever was being built in `_out`.
        var failed = Begin(MessageKind.OperationFailed);
        (failed.Number, failed.Text) = ((int)operation, reason);
        SendTo(peer);
    }

    private void Log(string line) => _settings.Log?.Invoke("[Relay] " + line);
}
