using Vexel;
using Zarn.Battle;
using Online.Relay;

namespace Zarn.Tests.battle.combat;

/// <summary>
/// Two peers in one process, each with its own engine, battle singleton and relay client, joined by the
/// in-memory link and pumped frame by frame: A's frame, then B's. Each peer is a whole game host with its own
/// world and console.
/// </summary>
public sealed class TwoPeers : IDisposable
{
    public const string UnitTemplate = "TestUnit";

    private readonly Zarn.Relay.Transport.InMemoryNetwork? _network;

    public TwoPeers(GAMESTATES state = GAMESTATES.BATTLE)
    {
        var (first, second) = InMemoryRelayLink.CreatePair();
        A = new Peer(first, "userA", state);
        B = new Peer(second, "userB", state);
    }

    /// <summary>Two peers through a relay server under the deterministic pump, both in one room.</summary>
    private TwoPeers(Zarn.Relay.Transport.InMemoryNetwork network)
    {
        _network = network;
        var a = new RelaySession(network.CreateClient()) { NickName = "userA" };
        var b = new RelaySession(network.CreateClient()) { NickName = "userB" };
        A = new Peer(a, "userA", GAMESTATES.BATTLE);
        B = new Peer(b, "userB", GAMESTATES.BATTLE);
        a.Connect("app", "1");
        b.Connect("app", "1");
        StepUntil(() => a.State == RelayConnectionState.ConnectedReady && b.State == a.State, "both connected");
        a.CreateRoom("room", new RelayRoomOptions { MaxPlayers = 2 });
        StepUntil(() => a.State == RelayConnectionState.InRoom, "A in the room");
        b.JoinOrCreateRoom("room", new RelayRoomOptions { MaxPlayers = 2 });
        StepUntil(() => a.CurrentRoom?.PlayerCount == 2 && b.State == RelayConnectionState.InRoom, "B in the room");
    }

    /// <summary>Two peers whose every message goes through a relay server, with its actor numbers.</summary>
    public static TwoPeers ThroughRelay() => new(new Zarn.Relay.Transport.InMemoryNetwork(
        new Zarn.Relay.Server.RelayServerSettings
        {
            AppId = "app", Regions = [new Zarn.Relay.Protocol.RegionEntry("eu", "127.0.0.1", 1)],
        }));

    public Peer A { get; }

    public Peer B { get; }

    public IEnumerable<string> Errors => A.Errors.Concat(B.Errors);

    /// <summary>Runs frames on both peers in turn.</summary>
    public void Step(int frames = 1, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            A.Engine.Step(deltaSeconds);
            B.Engine.Step(deltaSeconds);
            _network?.Pump();
        }
    }

    private void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < 60 && !condition(); i++) Step();
        if (!condition()) throw new InvalidOperationException("not within 60 frames: " + what);
    }

    public void Dispose()
    {
        A.Dispose();
        B.Dispose();
    }

    /// <summary>One peer: its game host, relay client and battle singleton.</summary>
    public sealed class Peer : IDisposable
    {
        private readonly GameHost _host = new();

        public Peer(IRelayLink? link, string userId, GAMESTATES state)
        {
            Engine = _host.Engine;
            Relay = link == null ? RelayClient.StartOffline(userId) : RelayClient.Connect(link, userId);
            Relay.RegisterTemplate(UnitTemplate, go =>
            {
                go.AddComponent<TestUnit>();
                go.AddComponent<RPCWrapper>();
            });
            Gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
            Gameplay.GameState = state;
        }

        public Engine Engine { get; }

        public IEnumerable<string> Errors =>
            _host.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

        public void Dispose() => _host.Dispose();

        public RelayClient Relay { get; }

        public GameplayManager Gameplay { get; }

        /// <summary>Runs the action with this peer's engine current.</summary>
        public T On<T>(Func<T> action)
        {
            Engine.MakeCurrent();
            return action();
        }

        public void On(Action action)
        {
            Engine.MakeCurrent();
            action();
        }

        /// <summary>A unit owned by this peer; its copy reaches the other peer on the next frames.</summary>
        public TestUnit Spawn(float maxHp = 100f, TEAM_SIDE side = TEAM_SIDE.BLUE) => On(() =>
            Relay.Instantiate(UnitTemplate, Vector3.zero, Quaternion.identity, 0, [maxHp, (int)side])
                .GetComponent<TestUnit>()!);

        /// <summary>This peer's copy of the view.</summary>
        public TestUnit Copy(int viewId) => Relay.GetView(viewId)!.GetComponent<TestUnit>()!;
    }
}
