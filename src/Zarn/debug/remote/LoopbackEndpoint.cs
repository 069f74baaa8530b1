using System.Net;
using System.Net.Sockets;
using Framework.Core;
using Vexel;

namespace CorvantRemote;

/// <summary>
/// The remote commands' transport for development runs: a TCP listener on a loopback address only, one client at
/// a time, each connection a <see cref="CommunicationChannel"/>. Received commands are handed to the engine's main
/// thread before <see cref="LocalEndpoint.CommandReceived"/> is raised, so handlers touch the game only there.
/// Start and stop on the main thread.
/// </summary>
public sealed class LoopbackEndpoint : LocalEndpoint
{
    public const string LogId = "Remote";

    private readonly TcpListener _listener;
    private readonly Engine _engine;
    private readonly Lock _lock = new();
    private Thread? _acceptThread;
    private CommunicationChannel? _channel;
    private volatile bool _closing;

    /// <exception cref="ArgumentException">The address is not a loopback one: nothing else may reach the game.
    /// </exception>
    public LoopbackEndpoint(IPAddress address, int port)
        : base(address, port)
    {
        if (!IPAddress.IsLoopback(address))
            throw new ArgumentException($"The remote endpoint listens on loopback only, not on {address}.");
        _engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        _listener = new TcpListener(address, port);
    }

    /// <summary>The port listened on (the one chosen when 0 was asked for), once started.</summary>
    public override int LocalPort => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Binds and starts accepting; the log names the address and port.</summary>
    public void Start()
    {
        _ = Loom.Current;
        _listener.Start(1);
        Log.TraceCategory(LogId, "Listening on {0}:{1}", LocalAddress, LocalPort);
        _acceptThread = new Thread(AcceptLoop) { IsBackground = true, Name = "CorvantRemote listener" };
        _acceptThread.Start();
    }

    public override bool Send(string command, IEnumerable<string> parameters) =>
        _channel is { } channel && channel.Send(command, parameters);

    public override bool Send(string command, byte[]? payload) => _channel is { } channel && channel.Send(command, payload);

    public override void Close()
    {
        _closing = true;
        _listener.Stop();
        _acceptThread?.Join(3000);
        lock (_lock)
        {
            _channel?.Dispose();
            _channel = null;
        }
        IsConnected = false;
    }

    private void AcceptLoop()
    {
        using WorkScope work = _engine.EnterWork();
        while (!_closing)
        {
            TcpClient client;
            try
            {
                client = _listener.AcceptTcpClient();
            }
            catch (Exception) when (_closing)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            Accept(client);
        }
    }

    // One client at a time: a second is closed at once.
    private void Accept(TcpClient client)
    {
        lock (_lock)
        {
            if (_channel is { IsOpen: true })
            {
                client.Dispose();
                return;
            }
            _channel?.Dispose();
            var channel = new CommunicationChannel(client);
            string peer = channel.RemoteEndpoint;
            channel.CommandReceived += (_, e) => OnMainThread(() => OnCommandReceived(this, e));
            channel.ConnectionLost += (_, _) => OnMainThread(() => Disconnect(channel, peer));
            _channel = channel;
            // Announced before the reader starts, so the main thread hears of the connection before any of its
            // commands.
            OnMainThread(() =>
            {
                IsConnected = true;
                Log.TraceCategory(LogId, "Connection from {0}", peer);
                OnConnect(new EndpointEventArgs(peer));
            });
            channel.Connect();
        }
    }

    private void Disconnect(CommunicationChannel channel, string peer)
    {
        lock (_lock)
        {
            if (ReferenceEquals(_channel, channel)) _channel = null;
        }
        channel.Dispose();
        IsConnected = false;
        Log.TraceCategory(LogId, "Disconnection of {0}", peer);
        OnDisconnect(new EndpointEventArgs(peer));
    }

    private void OnMainThread(Action action)
    {
        using WorkScope work = _engine.EnterWork();
        Loom.QueueOnMainThread(action);
    }
}
