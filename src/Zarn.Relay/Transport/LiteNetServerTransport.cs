using System.Net;
using LiteNetLib;
using Zarn.Relay.Server;

namespace Zarn.Relay.Transport;

/// <summary>
/// Hosts a <see cref="RelayServer"/> on a UDP port through LiteNetLib's manual mode: the owner calls
/// <see cref="Poll"/> on one thread, which does the socket work and runs the server's logic there.
/// </summary>
public sealed class LiteNetServerTransport : IServerTransport, IDisposable
{
    /// <summary>The key a connection request names; it only tells relay clients from stray packets.</summary>
    internal const string ConnectionKey = "relay";

    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, NetPeer> _peers = new();

    public LiteNetServerTransport(RelayServerSettings settings)
    {
        _manager = new NetManager(_listener)
        {
            ChannelsCount = 2, IPv6Enabled = false, DisconnectTimeout = (int)(settings.KeepAliveSeconds * 1000),
        };
        Server = new RelayServer(this, settings);
        _listener.ConnectionRequestEvent += request => request.AcceptIfKey(ConnectionKey);
        _listener.PeerConnectedEvent += peer =>
        {
            _peers[peer.Id] = peer;
            Server.OnConnected(peer.Id, peer.Address.ToString());
        };
        _listener.PeerDisconnectedEvent += (peer, _) =>
        {
            _peers.Remove(peer.Id);
            Server.OnDisconnected(peer.Id);
        };
        _listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            Server.OnReceived(peer.Id, reader.GetRemainingBytesMemory());
            reader.Recycle();
        };
    }

    public RelayServer Server { get; }

    /// <summary>The bound port, 0 before a start.</summary>
    public int Port => _manager.IsRunning ? _manager.LocalPort : 0;

    /// <summary>Binds to the address and port (0 picks a free one); false when the port is taken.</summary>
    public bool Start(IPAddress address, int port) => _manager.StartInManualMode(address, IPAddress.IPv6None, port);

    public void Poll(float elapsedMilliseconds)
    {
        _manager.PollEvents();
        _manager.ManualUpdate(elapsedMilliseconds);
    }

    public void Send(int connection, ReadOnlySpan<byte> data, Delivery delivery)
    {
        if (_peers.TryGetValue(connection, out var peer))
            peer.Send(data, (byte)delivery, Method(delivery, data.Length));
    }

    public void Disconnect(int connection)
    {
        if (_peers.TryGetValue(connection, out var peer)) peer.Disconnect();
    }

    public void Dispose() => _manager.Stop();

    /// <summary>Sequenced packets cannot be split, so a state too large for one datagram goes reliably.</summary>
    internal static DeliveryMethod Method(Delivery delivery, int length) =>
        delivery == Delivery.Sequenced && length <= MaxSequencedBytes
            ? DeliveryMethod.Sequenced
            : DeliveryMethod.ReliableOrdered;

    private const int MaxSequencedBytes = 1000;
}
