using System.Net;
using System.Net.Sockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using CorvantRemote;

namespace Zarn.Bench.Debug;

/// <summary>
/// 1,000 messages of 4 KiB sent through a pair of remote-command channels over loopback and received by the other
/// end's reader thread, beside a raw network stream writing the same framed bytes and a reader thread reading them
/// message by message. Target: the channel at least half the raw stream's rate (at most 2× its time). One message
/// on its own through the channels gives the reader's latency, reported without a target.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RemoteChannelBench
{
    private const int Messages = 1000;
    private const int PayloadBytes = 4096;
    private const string Command = "Payload";
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    private readonly byte[] _payload = new byte[PayloadBytes];
    private byte[] _framed = [];
    private CommunicationChannel _sender = null!;
    private CommunicationChannel _receiver = null!;
    private int _received;
    private int _expected;
    private readonly ManualResetEventSlim _allReceived = new(false);

    private TcpClient _rawWriter = null!;
    private TcpClient _rawReader = null!;
    private Thread _rawThread = null!;
    private readonly SemaphoreSlim _rawBatches = new(0);
    private volatile bool _stopping;

    [GlobalSetup]
    public void Setup()
    {
        new Random(5).NextBytes(_payload);
        // The channel's own framing: the name's length and bytes, the payload's length, the payload.
        var frame = new MemoryStream();
        using (var writer = new BinaryWriter(frame, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Command);
            writer.Write(PayloadBytes);
            writer.Write(_payload);
        }
        _framed = frame.ToArray();

        (TcpClient a, TcpClient b) = Connected();
        _sender = new CommunicationChannel(a);
        _receiver = new CommunicationChannel(b);
        _receiver.CommandReceived += (_, _) =>
        {
            if (Interlocked.Increment(ref _received) == _expected) _allReceived.Set();
        };
        _sender.Connect();
        _receiver.Connect();

        (_rawWriter, _rawReader) = Connected();
        _rawThread = new Thread(RawReadLoop) { IsBackground = true, Name = "raw reader" };
        _rawThread.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stopping = true;
        _sender.Dispose();
        _receiver.Dispose();
        _rawWriter.Dispose();
        _rawReader.Dispose();
        _rawThread.Join(TimeSpan.FromSeconds(5));
    }

    [Benchmark(Baseline = true)]
    public void RawStream()
    {
        NetworkStream stream = _rawWriter.GetStream();
        for (int i = 0; i < Messages; i++) stream.Write(_framed);
        if (!_rawBatches.Wait(Guard)) throw new TimeoutException("the raw reader fell behind");
    }

    [Benchmark]
    public void Channel() => SendAndAwait(Messages);

    [Benchmark]
    public void OneMessageLatency() => SendAndAwait(1);

    private void SendAndAwait(int count)
    {
        _allReceived.Reset();
        _received = 0;
        _expected = count;
        for (int i = 0; i < count; i++)
        {
            if (!_sender.Send(Command, _payload)) throw new InvalidOperationException("the channel closed");
        }
        if (!_allReceived.Wait(Guard)) throw new TimeoutException("the channel's reader fell behind");
    }

    private void RawReadLoop()
    {
        var message = new byte[_framed.Length];
        NetworkStream stream = _rawReader.GetStream();
        try
        {
            while (!_stopping)
            {
                for (int i = 0; i < Messages; i++) stream.ReadExactly(message);
                _rawBatches.Release();
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or EndOfStreamException)
        {
            // The clean-up closed the connection.
        }
    }

    private static (TcpClient, TcpClient) Connected()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new TcpClient();
        client.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        return (client, listener.AcceptTcpClient());
    }
}
