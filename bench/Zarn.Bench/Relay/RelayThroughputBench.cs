/*
 * Times batches of 1,000 messages going from one client through a server to a second client, all
 * within this process. Setup connects two relay sessions to a real server and puts them in one
 * room, then builds a bare forwarder with its own server and two clients. Each benchmark queues
 * its whole batch first, then a Poll loop turns server and clients by hand until the receiver has
 * counted the batch. Connections stay open between invocations, so each one must drain what it
 * sent before the next begins.
 */
using System.Net;
using BenchmarkDotNet.Attributes;
using LiteNetLib;
using Online.Relay;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;

namespace Zarn.Bench.Relay;

/// <summary>
/// Remote calls per second from one client to another through the relay server over loopback UDP (the game's
/// session, codec and routing), beside a bare LiteNetLib relay that forwards the same payload sizes unread.
/// Target: at least half the bare rate.
/// </summary>
public class RelayThroughputBench
{
    private const int Calls = 1000;
    /// <summary>
    /// Bounds the wait by rounds, not by clock time, so a lost message ends in an exception instead
    /// of an endless loop.
    /// </summary>
    private const int MaxPolls = 200_000;

    private LiteNetServerTransport _server = null!;
    private RelaySession _a = null!;
    private RelaySession _b = null!;
    private byte[] _payload = [];
    private BareForwarder _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = new LiteNetServerTransport(
            new RelayServerSettings { Regions = [new RegionEntry("eu", "127.0.0.1", 0)] });
        // Port 0 lets the system choose a free port, so Port is read only after Start.
        _server.Start(IPAddress.Loopback, 0);
        _a = new RelaySession(new LiteNetClientTransport("127.0.0.1", _server.Port));
        _b = new RelaySession(new LiteNetClientTransport("127.0.0.1", _server.Port));
        // Both sessions exist before this loop because Poll services both, even while only the
        // first is connecting. The first to arrive creates the room and the second joins it.
        foreach (var session in new[] { _a, _b })
        {
            session.Connect("", "1");
            Poll(() => session.State == RelayConnectionState.ConnectedReady);
            session.JoinOrCreateRoom("bench", new RelayRoomOptions { MaxPlayers = 2 });
            Poll(() => session.State == RelayConnectionState.InRoom);
        }
        // Waits until A has also learned of B, the one receiver of its calls to Others.
        Poll(() => _a.CurrentRoom!.PlayerCount == 2);
        // Write returns a view of the codec's own buffer, so the bytes are copied out to keep
        // them.
        _payload = new PacketCodec().Write(HitPacket()).ToArray();
        _bare = new BareForwarder();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _a.Dispose();
        _b.Dispose();
        _server.Dispose();
        _bare.Dispose();
    }

    /// <summary>
    /// Results are divided by Calls: an invocation of 5 ms reads as 5 µs a call, or 200,000 calls a
    /// second.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    public int RelayCalls()
    {
        for (int i = 0; i < Calls; i++)
        {
            _a.Send(new RelayMessage(RelayMessageKind.Call, 0, 1, "ShootableHit", [35.5f, 1004, "Head"],
                target: RelayTarget.Others));
        }
        int received = 0;
        // The condition does the receiving itself: each check empties B's queue and adds to the
        // running count.
        Poll(() =>
        {
            while (_b.TryReceive(out _)) received++;
            return received >= Calls;
        });
        return received;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public int BareLiteNetLib() => _bare.Forward(_payload, Calls);

    private void Poll(Func<bool> done)
    {
        // The condition is tested before each round and once more after the loop, so it must stay
        // true when asked again after success. The last test also sees what the final round
        // delivered.
        for (int i = 0; i < MaxPolls && !done(); i++)
        {
            _server.Poll(1f);
            _a.Service(0.001f);
            _b.Service(0.001f);
        }
        if (!done()) throw new InvalidOperationException("the relay did not deliver within the poll bound");
    }

    /// <summary>
    /// Carries the same name and three values as the calls in RelayCalls, so the bare relay moves a
    /// payload of matching content.
    /// </summary>
    private static Packet HitPacket()
    {
        var p = new Packet { Kind = MessageKind.Call, Actor = 1, ViewId = 1, Name = "ShootableHit" };
        p.Values.Add(WireValue.Float(35.5f));
        p.Values.Add(WireValue.Int(1004));
        p.Values.Add(WireValue.String("Head"));
        return p;
    }

    /// <summary>A server that hands each message from one client to the other, unread, all in manual mode.</summary>
    private sealed class BareForwarder : IDisposable
    {
        private readonly NetManager _server;
        private readonly NetManager _sender;
        private readonly NetManager _receiver;
        private readonly List<NetPeer> _serverPeers = new();
        private NetPeer _toServer = null!;
        private int _received;

        public BareForwarder()
        {
            var serverEvents = new EventBasedNetListener();
            serverEvents.ConnectionRequestEvent += r => r.Accept();
            serverEvents.PeerConnectedEvent += _serverPeers.Add;
            serverEvents.NetworkReceiveEvent += (from, reader, _, method) =>
            {
                // With two peers connected, the one that is not the sender is the destination. The
                // delivery method is passed on, so ordered reliable messages stay so on the second
                // hop.
                var target = _serverPeers.Find(p => p != from);
                target?.Send(reader.GetRemainingBytesSpan(), method);
                // Returns the reader to the library's pool, so its bytes must not be touched after
                // this.
                reader.Recycle();
            };
            _server = new NetManager(serverEvents);
            _server.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6None, 0);
            var receiverEvents = new EventBasedNetListener();
            receiverEvents.NetworkReceiveEvent += (_, reader, _, _) =>
            {
                _received++;
                reader.Recycle();
            };
            _sender = Client(new EventBasedNetListener(), out _toServer);
            _receiver = Client(receiverEvents, out _);
            // Connect returns before the handshake is done; polling until the server lists both
            // peers ensures that Forward finds a destination.
            Poll(() => _serverPeers.Count == 2);
        }

        public int Forward(byte[] payload, int count)
        {
            // The receive handler raises this count only from PollEvents inside Poll, on the
            // calling thread, so it needs no lock.
            _received = 0;
            for (int i = 0; i < count; i++) _toServer.Send(payload, DeliveryMethod.ReliableOrdered);
            Poll(() => _received >= count);
            return _received;
        }

        public void Dispose()
        {
            _sender.Stop();
            _receiver.Stop();
            _server.Stop();
        }

        private NetManager Client(EventBasedNetListener events, out NetPeer peer)
        {
            var manager = new NetManager(events);
            manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6None, 0);
            peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, _server.LocalPort), "");
            return manager;
        }

        private void Poll(Func<bool> done)
        {
            for (int i = 0; i < MaxPolls && !done(); i++)
            {
                foreach (var manager in new[] { _server, _sender, _receiver })
                {
                    manager.PollEvents();
                    // Manual mode runs no threads of its own: sockets and resends advance only
                    // here, by 1 ms of library time a round, however long the round really took.
                    manager.ManualUpdate(1f);
                }
            }
            if (!done()) throw new InvalidOperationException("the bare relay did not deliver within the poll bound");
        }
    }
}
