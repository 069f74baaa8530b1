using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using CorvantRemote;

namespace Zarn.Tests.debug.remote;

/// <summary>
/// A channel over a loopback connection (a free port) and the raw socket at the other end. What the channel's
/// reader thread raises is queued; the waits on the queues are failure guards only, never what decides a test.
/// </summary>
internal sealed class SocketPair : IDisposable
{
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    public SocketPair()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Peer = new TcpClient();
        Peer.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        Peer.ReceiveTimeout = (int)Guard.TotalMilliseconds;
        Channel = new CommunicationChannel(listener.AcceptTcpClient());
        Channel.CommandReceived += (_, e) => Received.Add(e);
        Channel.ConnectionLost += (_, _) => Losses.Add(Losses.Count + 1);
    }

    public CommunicationChannel Channel { get; }

    public TcpClient Peer { get; }

    public BlockingCollection<CommandEventArgs> Received { get; } = new();

    public BlockingCollection<int> Losses { get; } = new();

    /// <summary>Exactly that many bytes from the peer's side.</summary>
    public byte[] ReadAtPeer(int count)
    {
        var bytes = new byte[count];
        Peer.GetStream().ReadExactly(bytes);
        return bytes;
    }

    public void WriteAtPeer(params byte[] bytes) => Peer.GetStream().Write(bytes);

    public CommandEventArgs NextReceived() =>
        Received.TryTake(out CommandEventArgs? e, Guard) ? e : throw new TimeoutException("no message arrived");

    public void AwaitLoss()
    {
        if (!Losses.TryTake(out _, Guard)) throw new TimeoutException("the loss was not raised");
    }

    public void Dispose()
    {
        Channel.Dispose();
        Peer.Dispose();
    }
}
