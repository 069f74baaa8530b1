/*
 * Drives a relay server directly, with encoded packets and a recording transport, to check that
 * each limit refuses the excess and no more. A test calls Serve first with the bound it needs,
 * brings connections in through InRoom or Hello, and then goes one past the limit. Results are
 * read from the packets sent to a connection, the dropped connections, the server's counts and the
 * log.
 */
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;

namespace Zarn.Tests.online.relay;

/// <summary>A peer cannot make the relay hold more than its bounds: objects, bytes, connections and rooms.</summary>
public sealed class RelayBoundsTests
{
    private readonly PacketCodec _codec = new();
    private readonly RecordingTransport _transport = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Set by Serve, which must run before any helper that reaches the server.
    /// </summary>
    private RelayServer _server = null!;

    private void Serve(RelayBounds bounds) => _server = new RelayServer(_transport, new RelayServerSettings
    {
        Regions = [new RegionEntry("eu", "127.0.0.1", 1)], Log = _log.Add, Bounds = bounds,
    });

    [Fact]
    public void AnActorsObjectsAreBounded()
    {
        Serve(new RelayBounds { MaxObjectsPerActor = 3 });
        int a = InRoom(1, "r");
        int b = InRoom(2, "r");

        for (int i = 1; i <= 4; i++) Spawn(a, 1000 + i);

        // The other player is the observer: ids 1001 to 1003 are passed on to it, and 1004 is
        // refused and logged.
        Assert.Equal(3, InstantiatesTo(b));
        Assert.Single(_log, l => l.Contains("view id 1004") && l.Contains("over 3 objects"));
    }

    [Fact]
    public void ObjectsOfAnActorWhoLeftStillCountAgainstTheRoom()
    {
        Serve(new RelayBounds { MaxObjectsPerRoom = 4 });
        int a = InRoom(1, "r");
        int b = InRoom(2, "r");
        for (int i = 1; i <= 3; i++) Spawn(a, 1000 + i);
        // Leaving keeps the three objects in the room, so after the return only one more fits:
        // 3001 is the fourth and 3002 is refused.
        Send(a, new Packet { Kind = MessageKind.LeaveRoom });
        Send(a, Enter("r"));

        // Back as actor 3, with a fresh range but the room's objects still there.
        Spawn(a, 3001);
        Spawn(a, 3002);

        Assert.Equal(4, InstantiatesTo(b));
        Assert.Contains(_log, l => l.Contains("view id 3002") && l.Contains("room over 4 objects"));
    }

    [Fact]
    public void AConnectionsBytesAreBoundedAndFreedWhenItsObjectsGo()
    {
        Serve(new RelayBounds { MaxConnectionBytes = 3000 });
        int a = InRoom(1, "r");
        byte[] kilobyte = new byte[1000];
        Spawn(a, 1001, WireValue.Bytes(kilobyte));
        Spawn(a, 1002, WireValue.Bytes(kilobyte));
        Spawn(a, 1003, WireValue.Bytes(kilobyte));
        // Two payloads make 2000 bytes and fit; the third brings the payloads alone to 3000 and is
        // refused.
        Assert.Contains(_log, l => l.Contains("view id 1003") && l.Contains("connection over 3000 bytes"));

        Send(a, new Packet { Kind = MessageKind.Destroy, ViewId = 1001 });
        // Fits now that 1001 has given its bytes back. Success shows in the log holding just the
        // one earlier line about 1003.
        Spawn(a, 1003, WireValue.Bytes(kilobyte));
        var big = new Packet { Kind = MessageKind.SetPlayerProps };
        big.Properties.Add(new("k", WireValue.Bytes(kilobyte)));
        // Properties draw on the same allowance as objects: with two payloads held, another 1000
        // bytes goes over.
        Send(a, big);

        Assert.Single(_log, l => l.Contains("view id 1003"));
        Assert.Contains(_log, l => l.Contains("player properties over 3000 bytes"));
    }

    [Fact]
    public void ConnectionsFromOneAddressAreBounded()
    {
        Serve(new RelayBounds { MaxConnectionsPerAddress = 2 });
        _server.OnConnected(1, "10.0.0.1");
        _server.OnConnected(2, "10.0.0.1");
        _server.OnConnected(3, "10.0.0.2");
        _server.OnConnected(4, "10.0.0.1");
        // Connection 3 has another address and does not count, so 4 is the third from the first
        // address and is dropped.
        Assert.Equal([4], _transport.Dropped);
        Assert.Single(_log, l => l.Contains("connection 4 from 10.0.0.1"));

        _server.OnDisconnected(1);
        _server.OnConnected(5, "10.0.0.1");

        // The place freed by 1 goes to 5, leaving 2, 3 and 5.
        Assert.Equal(3, _server.ConnectionCount);
    }

    [Fact]
    public void RoomsMadeFromOneAddressAreBounded()
    {
        Serve(new RelayBounds { MaxRoomsPerAddress = 2 });
        // Each connection asks for a room of its own name, so each request would create one; the
        // third is refused with a reply, and the connection is told why.
        for (int i = 1; i <= 3; i++)
        {
            _server.OnConnected(i, "10.0.0.1");
            Hello(i);
            Send(i, Enter("room" + i));
        }

        Assert.Equal(2, _server.RoomCount);
        var failed = Received(3).Last();
        Assert.Equal((MessageKind.OperationFailed, "too many rooms from one address"), (failed.Kind, failed.Text));
    }

    /// <summary>
    /// Connects, greets and enters in the order the server expects, and returns the connection
    /// number for use in later calls. The first to name a room creates it, later ones join.
    /// </summary>
    private int InRoom(int connection, string room)
    {
        _server.OnConnected(connection);
        Hello(connection);
        Send(connection, Enter(room));
        return connection;
    }

    private void Hello(int connection)
    {
        Send(connection, new Packet
        {
            Kind = MessageKind.Hello, Number = WireLimits.ProtocolVersion, Text = "app", Name = "1",
            Text2 = "p" + connection,
        });
        Send(connection, new Packet { Kind = MessageKind.SelectRegion, Name = "eu" });
    }

    private static Packet Enter(string room) => new() { Kind = MessageKind.JoinOrCreate, Name = room, Number2 = 3 };

    private void Spawn(int connection, int viewId, params WireValue[] data)
    {
        var spawn = new Packet { Kind = MessageKind.Instantiate, ViewId = viewId, Name = "Unit", Qw = 1 };
        spawn.Values.AddRange(data);
        Send(connection, spawn);
    }

    /// <summary>
    /// Encodes the packet so that the server decodes real wire bytes, as it would from a transport.
    /// </summary>
    private void Send(int connection, Packet packet) => _server.OnReceived(connection, _codec.Write(packet).ToArray());

    /// <summary>
    /// Decodes what the server sent to one connection, in sending order, so Last is the newest
    /// reply. Each entry gets a fresh Packet because Read fills the one it is given.
    /// </summary>
    private List<Packet> Received(int connection) => _transport.Sent.Where(s => s.Connection == connection)
        .Select(s =>
        {
            var packet = new Packet();
            new PacketCodec().Read(s.Data, packet);
            return packet;
        }).ToList();

    private int InstantiatesTo(int connection) => Received(connection).Count(p => p.Kind == MessageKind.Instantiate);
}
