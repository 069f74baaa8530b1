using Framework.Core;
using Zarn.Relay.Protocol;
using Zarn.Relay.Transport;

namespace Online.Relay;

/// <summary>
/// The networked mode of the relay: one connection to a relay server, its state machine, region, lobby, room,
/// players and properties, and the link that carries the relay client's objects, calls and streams. Nothing
/// happens on its own: <see cref="Service"/> (which the relay client calls at one point of each frame) does the
/// network work and raises every callback, so all of them run on the main thread.
/// </summary>
public sealed partial class RelaySession : IRelayLink, IClientTransportHandler, IDisposable
{
    private readonly IClientTransport _transport;
    private readonly PacketCodec _codec = new();
    private readonly Packet _in = new();
    private readonly Packet _out = new();
    private readonly RelayInbox _inbox = new();
    private string _appId = string.Empty;
    private string _gameVersion = string.Empty;
    private string? _regionOverride;
    private LiteNetServerTransport? _embedded;

    public RelaySession(IClientTransport transport) => _transport = transport;

    public RelayConnectionState State { get; private set; }

    /// <summary>
    /// The endpoint ("host:port") of a relay this process meant to host but found taken, which the session joins
    /// instead; null when it connects to a relay it was told of. A program there that never answers as a relay
    /// is then not a relay at all.
    /// </summary>
    public string? JoinsTakenPort { get; init; }

    /// <summary>The state as a readable text for logs.</summary>
    public string StateText => State.ToText();

    public string NickName { get; set; } = string.Empty;

    /// <summary>The region code this session is in, once chosen.</summary>
    public string? Region { get; private set; }

    public RelayRoom? CurrentRoom { get; private set; }

    public RelayPlayer? LocalPlayer { get; private set; }

    public int LocalActor => LocalPlayer?.ActorNumber ?? 0;

    public bool RoutesCalls => true;

    public int MasterActor => CurrentRoom?.MasterActor ?? 0;

    public bool IsMasterClient => CurrentRoom != null && MasterActor == LocalActor;

    public event Action<RelayConnectionState>? StateChanged;

    /// <summary>The session dropped or was refused; the reason is for the log.</summary>
    public event Action<string>? Disconnected;

    /// <summary>
    /// Connects with the application id and game version: peers of different versions never meet. The region is
    /// the override when given, else <see cref="PreferredRegion"/>, else the one with the lowest measured ping.
    /// </summary>
    public void Connect(string appId, string gameVersion, string? regionCode = null)
    {
        if (State != RelayConnectionState.Disconnected)
        {
            Log.Warning("Relay: connect while " + StateText + " ignored.");
            return;
        }
        (_appId, _gameVersion, _regionOverride) = (appId, gameVersion, regionCode);
        SetState(RelayConnectionState.Connecting);
        _transport.Connect(this);
    }

    public void Disconnect()
    {
        if (State == RelayConnectionState.Disconnected) return;
        SetState(RelayConnectionState.Disconnecting);
        _transport.Disconnect();
    }

    /// <summary>Does the network work of this frame and raises what arrived; main thread only.</summary>
    public void Service(float elapsedSeconds)
    {
        // The hosted relay runs at the same point of the frame, before this session reads its answers.
        _embedded?.Poll(elapsedSeconds * 1000f);
        _transport.Poll(elapsedSeconds * 1000f);
        if (State == RelayConnectionState.ConnectedToDirectory) MeasureTick(elapsedSeconds);
    }

    public void Send(RelayMessage message)
    {
        if (State != RelayConnectionState.InRoom) return;
        var p = Begin((MessageKind)0);
        (p.Actor, p.ViewId) = (LocalActor, message.viewId);
        switch (message.kind)
        {
            case RelayMessageKind.Instantiate:
                WriteInstantiate(p, message);
                break;
            case RelayMessageKind.Destroy:
                p.Kind = MessageKind.Destroy;
                break;
            case RelayMessageKind.Call:
                p.Kind = MessageKind.Call;
                (p.Number, p.Name) = ((int)message.target, message.name);
                foreach (var argument in message.arguments ?? []) p.Values.Add(RelayValues.ToWire(argument));
                break;
            case RelayMessageKind.State:
                SendState(message.viewId, message.state ?? []);
                return;
            case RelayMessageKind.Ownership:
                p.Kind = MessageKind.TakeOwnership;
                p.Number = message.newOwner;
                break;
        }
        SendOut();
    }

    /// <summary>Streams the view's state, latest wins: the relay sends it sequenced, not reliably.</summary>
    public void SendState(int viewId, ReadOnlySpan<byte> state)
    {
        if (State != RelayConnectionState.InRoom) return;
        var p = Begin(MessageKind.Stream);
        (p.Actor, p.ViewId) = (LocalActor, viewId);
        p.SetStream(state);
        SendOut(Delivery.Sequenced);
    }

    public bool TryReceive(out RelayMessage message) => _inbox.TryReceive(out message);

    public bool TryReceiveNext(out RelayMessage? message, out RelayState state) =>
        _inbox.TryReceive(out message, out state);

    /// <summary>Whether this session's process hosts the relay.</summary>
    public bool IsHosting => _embedded != null;

    public void Dispose()
    {
        _transport.Dispose();
        _embedded?.Dispose();
    }

    internal void HostEmbedded(LiteNetServerTransport server) => _embedded = server;

    private static void WriteInstantiate(Packet p, RelayMessage message)
    {
        p.Kind = MessageKind.Instantiate;
        p.Name = message.name;
        (p.X, p.Y, p.Z) = (message.position.x, message.position.y, message.position.z);
        (p.Qx, p.Qy, p.Qz, p.Qw) = (message.rotation.x, message.rotation.y, message.rotation.z, message.rotation.w);
        foreach (var datum in message.arguments ?? []) p.Values.Add(RelayValues.ToWire(datum));
    }

    private Packet Begin(MessageKind kind)
    {
        _out.Clear();
        _out.Kind = kind;
        return _out;
    }

    private void SendOut(Delivery delivery = Delivery.ReliableOrdered) => _transport.Send(_codec.Write(_out), delivery);

    private void SetState(RelayConnectionState state)
    {
        if (State == state) return;
        State = state;
        Log.Trace("Relay: Status == " + StateText);
        StateChanged?.Invoke(state);
    }

    void IClientTransportHandler.OnConnected()
    {
        var hello = Begin(MessageKind.Hello);
        (hello.Number, hello.Text, hello.Name, hello.Text2) =
            (WireLimits.ProtocolVersion, _appId, _gameVersion, NickName);
        SendOut();
    }

    void IClientTransportHandler.OnDisconnected(string reason)
    {
        Log.Trace("Relay: disconnected: " + reason);
        ClearRoom();
        Region = null;
        SetState(RelayConnectionState.Disconnected);
        Disconnected?.Invoke(reason);
    }
}
