/*
 * Adapts LiteNetLib's client side to the relay's transport interface. The constructor wires the
 * library's events to `_handler`, `Connect` sets that handler, opens the socket and requests the
 * connection, and the caller must then keep calling `Poll` for anything to move. `_peer` is null
 * while there is no connection, which turns `Send` and `Disconnect` into no-ops.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Zarn.Relay.Transport;

/// <summary>
/// A client connection over LiteNetLib in its manual mode: no thread of its own, all socket work done in
/// <see cref="Poll"/> on the caller's thread. Reliable ordered messages on channel 0, sequenced ones on 1.
/// </summary>
public sealed class LiteNetClientTransport : IClientTransport
{
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly string _host;
    private readonly int _port;
    private IClientTransportHandler? _handler;
    private NetPeer? _peer;

    /// <param name="keepAliveSeconds">How long the link survives silence (a paused application).</param>
    public LiteNetClientTransport(string host, int port, float keepAliveSeconds = 10f)
    {
        _host = host;
        _port = port;
        // Two channels, because `Send` uses the `Delivery` value, 0 or 1, as the channel number.
        // The timeout is in milliseconds: 10 seconds become 10000.
        _manager = new NetManager(_listener)
        {
            ChannelsCount = 2,
            DisconnectTimeout = (int)(keepAliveSeconds * 1000),
            IPv6Enabled = false,
        };
        _listener.PeerConnectedEvent += _ => _handler?.OnConnected();
        _listener.PeerDisconnectedEvent += (_, info) =>
        {
            // Cleared before the handler runs, so a handler that connects again at once keeps its
            // new peer.
            _peer = null;
            _handler?.OnDisconnected(info.Reason.ToString());
        };
        _listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            // The memory is a view into the reader's buffer, which `Recycle` gives back for reuse,
            // so the handler must copy what it keeps.
            _handler?.OnReceived(reader.GetRemainingBytesMemory());
            reader.Recycle();
        };
    }

    public void Connect(IClientTransportHandler handler)
    {
        _handler = handler;
        // A manager still running from an earlier connection is reused. A failed start is reported
        // to the handler from inside this call.
        if (!_manager.IsRunning && !_manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6None, 0))
        {
            handler.OnDisconnected("no local socket");
            return;
        }
        // A literal address skips the lookup; for a name, the first IPv4 result is taken, since
        // IPv6 is off.
        var address = IPAddress.TryParse(_host, out var ip) ? ip : Dns.GetHostAddresses(_host)
            .First(a => a.AddressFamily == AddressFamily.InterNetwork);
        _peer = _manager.Connect(new IPEndPoint(address, _port), LiteNetServerTransport.ConnectionKey);
    }

    /// <summary>
    /// `Method` may override the delivery: a sequenced message of 1200 bytes exceeds its 1000-byte
    /// limit and goes reliably, still on channel 1.
    /// </summary>
    public void Send(ReadOnlySpan<byte> data, Delivery delivery) =>
        _peer?.Send(data, (byte)delivery, LiteNetServerTransport.Method(delivery, data.Length));

    public void Poll(float elapsedMilliseconds)
    {
        if (!_manager.IsRunning) return;
        _manager.PollEvents();
        _manager.ManualUpdate(elapsedMilliseconds);
    }

    /// <summary>
    /// Ends the connection but leaves the manager running, so `Connect` can be called again;
    /// `Dispose` is what stops it.
    /// </summary>
    public void Disconnect() => _peer?.Disconnect();

    public void Dispose() => _manager.Stop();
}
