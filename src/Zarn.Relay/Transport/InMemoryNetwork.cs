using Zarn.Relay.Server;

namespace Zarn.Relay.Transport;

/// <summary>
/// A relay server and its clients in one process, with no sockets: sends wait in queues until
/// <see cref="Pump"/> hands the clients' messages to the server, and each client's <see cref="IClientTransport.Poll"/>
/// hands it what the server sent. Every run is the same run.
/// </summary>
public sealed class InMemoryNetwork : IServerTransport
{
    private readonly Queue<(int Connection, byte[]? Data)> _toServer = new();
    private readonly Dictionary<int, Client> _clients = new();
    private int _lastConnection;

    public InMemoryNetwork(RelayServerSettings settings) => Server = new RelayServer(this, settings);

    public RelayServer Server { get; }

    /// <summary>A new client end; it reaches the server once connected and pumped.</summary>
    public IClientTransport CreateClient() => new Client(this, ++_lastConnection);

    /// <summary>Hands every queued client message to the server in send order; returns how many it handed.</summary>
    public int Pump()
    {
        int handed = 0;
        while (_toServer.TryDequeue(out var item))
        {
            handed++;
            if (item.Data == null) Server.OnDisconnected(item.Connection);
            else if (_clients.ContainsKey(item.Connection)) Server.OnReceived(item.Connection, item.Data);
        }
        return handed;
    }

    void IServerTransport.Send(int connection, ReadOnlySpan<byte> data, Delivery delivery)
    {
        if (_clients.TryGetValue(connection, out var client)) client.Inbox.Enqueue(data.ToArray());
    }

    void IServerTransport.Disconnect(int connection)
    {
        if (!_clients.Remove(connection, out var client)) return;
        client.Inbox.Enqueue(null);
        Server.OnDisconnected(connection);
    }

    private sealed class Client(InMemoryNetwork network, int connection) : IClientTransport
    {
        public readonly Queue<byte[]?> Inbox = new();
        private IClientTransportHandler? _handler;
        private bool _announced;

        public void Connect(IClientTransportHandler handler)
        {
            _handler = handler;
            // A client may connect again after a disconnect; each connection is announced once.
            _announced = false;
            network._clients[connection] = this;
            network.Server.OnConnected(connection);
        }

        public void Send(ReadOnlySpan<byte> data, Delivery delivery)
        {
            if (network._clients.ContainsKey(connection)) network._toServer.Enqueue((connection, data.ToArray()));
        }

        public void Poll(float elapsedMilliseconds)
        {
            if (_handler == null) return;
            if (!_announced && network._clients.ContainsKey(connection))
            {
                _announced = true;
                _handler.OnConnected();
            }
            while (Inbox.TryDequeue(out var data))
            {
                if (data == null)
                {
                    _handler.OnDisconnected("dropped by the server");
                    return;
                }
                _handler.OnReceived(data);
            }
        }

        public void Disconnect()
        {
            if (!network._clients.Remove(connection)) return;
            network._toServer.Enqueue((connection, null));
            Inbox.Enqueue(null);
        }

        public void Dispose() => Disconnect();
    }
}
