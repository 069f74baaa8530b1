using Online.Relay;
using Vexel;
using Zarn.Battle.Flow;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;

namespace Zarn.Tests.online.relay;

/// <summary>
/// The relay server and game peers in one process under the deterministic pump: each frame every peer steps
/// (its relay client services its session), then the network hands the clients' messages to the server.
/// </summary>
public sealed class RelayRig : IDisposable
{
    public const string AppId = "test-app";

    private readonly List<Peer> _peers = new();

    public RelayRig()
    {
        Network = new InMemoryNetwork(new RelayServerSettings
        {
            AppId = AppId,
            Regions = [new RegionEntry("eu", "127.0.0.1", 1), new RegionEntry("us", "127.0.0.1", 1)],
            Log = ServerLog.Add,
        });
    }

    public InMemoryNetwork Network { get; }

    public List<string> ServerLog { get; } = new();

    /// <summary>A connected peer in lobby "Main".</summary>
    public Peer Join(string name, string gameVersion = MatchProtocol.GameVersion)
    {
        var peer = Add(name);
        peer.Session.Connect(AppId, gameVersion);
        Until(() => peer.Session.State == RelayConnectionState.ConnectedReady, name + " ready for a lobby");
        peer.Session.JoinLobby(MatchProtocol.LobbyName, MatchProtocol.LobbyType);
        Until(() => peer.Session.State == RelayConnectionState.InLobby, name + " in the lobby");
        return peer;
    }

    /// <summary>A peer stepped with the others, not yet connected.</summary>
    public Peer Add(string name)
    {
        var peer = new Peer(this, name);
        _peers.Add(peer);
        return peer;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            foreach (var peer in _peers) peer.Host.Step();
            Network.Pump();
        }
    }

    /// <summary>Steps until the condition holds, at most maxFrames; fails naming the condition otherwise.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"not within {maxFrames} frames: {what}");
    }

    public void Dispose()
    {
        foreach (var peer in _peers) peer.Host.Dispose();
    }

    /// <summary>One game process: its host, session, relay client and a probe template.</summary>
    public sealed class Peer
    {
        public Peer(RelayRig rig, string name)
        {
            Host = new GameHost();
            Host.Engine.MakeCurrent();
            Session = new RelaySession(rig.Network.CreateClient()) { NickName = name };
            Relay = RelayClient.Connect(Session, name);
            Relay.RegisterTemplate("Probe", go =>
            {
                go.AddComponent<Probe>();
                go.AddComponent<Counter>();
            });
        }

        public GameHost Host { get; }

        public RelaySession Session { get; }

        public RelayClient Relay { get; }

        public IEnumerable<string> Errors =>
            Host.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

        public T On<T>(Func<T> action)
        {
            Host.Engine.MakeCurrent();
            return action();
        }

        public void On(Action action)
        {
            Host.Engine.MakeCurrent();
            action();
        }

        public NetworkView Spawn(params object?[] data) => On(() =>
            Relay.Instantiate("Probe", new Vector3(1, 2, 3), Quaternion.identity, 0, data)
                .GetComponent<NetworkView>()!);

        public Probe ProbeOf(int viewId) => Relay.GetView(viewId)!.GetComponent<Probe>()!;
    }

    public sealed class Probe : Behaviour
    {
        public readonly List<string> notes = new();

        [RemoteCall]
        private void Note(int n, RelayCallInfo info) => notes.Add(n + " from " + info.senderActor);

        [RemoteCall]
        private void GameOverRPC(Zarn.Battle.TEAM_SIDE side, RelayCallInfo info) =>
            notes.Add(side + " from " + info.senderActor);
    }

    /// <summary>Streams a counter from the owner; the copies keep every value they read.</summary>
    public sealed class Counter : Behaviour, IRelayObservable
    {
        public int value;
        public readonly List<int> received = new();

        public void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
        {
            if (stream.isWriting) stream.SendNext(++value);
            else if (stream.TryReceive(out int read)) received.Add(read);
        }
    }
}
