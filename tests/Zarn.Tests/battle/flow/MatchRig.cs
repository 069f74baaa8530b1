using Framework.Core;
using Framework.Save;
using Online.Match;
using Online.Relay;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// Whole game peers and the relay server in one process under the deterministic pump: each frame every peer
/// steps (0.05 s, which also moves its manual real-time clock), then the network hands the clients' messages to
/// the server. Each peer has the arena, the unit records, a one-card deck, the battle records and its match
/// manager attached to the relay; its arena announces <c>LEVEL_IS_LOADED</c> on the first frame, so it connects.
/// </summary>
internal sealed class MatchRig : IDisposable
{
    public const string AppId = integration.BattleRig.AppId;
    public const float Frame = 0.05f;

    private readonly List<MatchPeer> _peers = new();

    public InMemoryNetwork Network { get; } = new(new RelayServerSettings
    {
        AppId = AppId, Regions = [new RegionEntry("eu", "127.0.0.1", 1), new RegionEntry("us", "127.0.0.1", 1)],
    });

    /// <summary>A peer that prefers the given region; it reaches the lobby within the frames stepped next.</summary>
    public MatchPeer Add(string name, string region = "eu", bool networked = true)
    {
        var peer = new MatchPeer(this, name, region, networked);
        _peers.Add(peer);
        return peer;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            foreach (var peer in _peers) peer.Host.Step(Frame);
            Network.Pump();
        }
    }

    /// <summary>Two peers that searched a ranked battle one after the other, met and are both in the intro.</summary>
    public (MatchPeer A, MatchPeer B) MeetRanked()
    {
        var a = Add("a");
        var b = Add("b");
        Until(() => a.Relay.InLobby && b.Relay.InLobby, "both in the lobby");
        Assert.True(a.StartBattle("Normal"));
        Until(() => a.Relay.InRoom, "a in its room");
        Assert.True(b.StartBattle("Normal"));
        Until(() => a.State == GAMESTATES.INTRO && b.State == GAMESTATES.INTRO, "both in the intro");
        return (a, b);
    }

    /// <summary>Steps until the condition holds, at most maxFrames; fails naming the condition otherwise.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 200)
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
        foreach (var peer in _peers) peer.Dispose();
    }

    /// <summary>
    /// Attaches the current world's match manager to a relay of its own, pumped after every frame, for tests
    /// that run one world; the manager connects at the next <c>LEVEL_IS_LOADED</c>.
    /// </summary>
    public static MatchRelay AttachPumped(string name) => AttachPumped(name, out _);

    /// <inheritdoc cref="AttachPumped(string)"/>
    public static MatchRelay AttachPumped(string name, out RelaySession session, string? joinsTakenPort = null)
    {
        var network = new InMemoryNetwork(new RelayServerSettings
        {
            AppId = AppId, Regions = [new RegionEntry("eu", "127.0.0.1", 1)],
        });
        var client = RelayClient.Instance ?? RelayClient.StartOffline(name);
        session = new RelaySession(network.CreateClient())
        {
            PreferredRegion = "eu", JoinsTakenPort = joinsTakenPort,
        };
        var relay = new MatchRelay(client, session, AppId, ["eu"]);
        new GameObject("Pump").AddComponent<NetworkPump>().network = network;
        NetworkManager.Instance.Attach(relay, isEditor: false, isProductionBuild: false);
        return relay;
    }

    private sealed class NetworkPump : Behaviour
    {
        public InMemoryNetwork network = null!;

        protected override void LateUpdate() => network.Pump();
    }
}

/// <summary>One game process of a <see cref="MatchRig"/>.</summary>
internal sealed class MatchPeer : IDisposable
{
    public MatchPeer(MatchRig rig, string name, string region, bool networked)
    {
        Host = new GameHost(new EngineSettings { RandomSeed = 5 });
        Host.Engine.MakeCurrent();
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Player.randomName = name;
        GameLogicProvider.Instance.Install(Player);
        AddData();
        var client = RelayClient.StartOffline(name);
        BattleTemplates.RegisterRelayTemplates(client);
        Session = networked ? new RelaySession(rig.Network.CreateClient()) { PreferredRegion = region } : null;
        Relay = new MatchRelay(client, Session, MatchRig.AppId, ["eu", "us"]);
        Gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        Gameplay.stage = new RecordingStage(Journal);
        BattleLayers.Apply(Gameplay);
        BattleClasses.AddLeastControllers(Gameplay);
        Gameplay.level = ArenaBuilder.Build();
        Manager = NetworkManager.Instance;
        Manager.Attach(Relay, isEditor: false, isProductionBuild: false);
    }

    public GameHost Host { get; }
    public User Player { get; } = new() { currentDeckID = "0" };
    public RelaySession? Session { get; }
    public MatchRelay Relay { get; }
    public GameplayManager Gameplay { get; }
    public NetworkManager Manager { get; }
    public List<string> Journal { get; } = new();

    public GAMESTATES State => Gameplay.GameState;

    public IEnumerable<string> Lines => Host.Console.Lines.Select(l => l.Message);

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

    public bool StartBattle(string refId, string? roomName = null) => On(() => Manager.StartBattle(refId, roomName));

    public void Dispose() => Host.Dispose();

    private void AddData()
    {
        var units = new UnitDataManager();
        var battles = new BattleDataManager();
        GameDataBroker.Instance.RegisterManager(units);
        GameDataBroker.Instance.RegisterManager(battles);
        units.UpdateData(BattlePeers.Records.Select(r => new UnitData
        {
            ID = r.Id, name = r.Id, type = r.Type, strongAgainst = r.Strong, hitPoints = r.Hp,
            rarityType = r.Rarity, available = true,
        }).ToList());
        BattleClasses.Register(BattlePeers.Records.Select(r => new UnitClassData
        {
            ID = r.Id, character = "Character" + r.Id, walkSpeed = 9f, runSpeed = 14f, jumpSpeed = 5f,
            midAirSpeed = 6f, engagingTargetSpeed = 5f, awareness = 45f, bodyScale = 1f,
        }));
        battles.UpdateData(new List<BattleData>
        {
            new()
            {
                ID = "Normal", type = BattleType.NORMAL,
                onMatchMakingStartedScript = "@Data_BattleData_Normal_onMatchMakingStartedScript",
                onMatchMakingCancelScript = "@Data_BattleData_Normal_onMatchMakingCancelScript",
            },
            new()
            {
                ID = "Normal_Offline", type = BattleType.NORMAL_OFFLINE,
                opponent = new OpponentData
                {
                    opponentName = "Bot", deckData = new DeckData { ID = "Bot", units = [Card("RPG")] },
                },
            },
            new() { ID = "Friendly_Duel", type = BattleType.FRIENDLY },
        });
        Player.allUnits["Rifle"] = new UnitModel("Rifle") { unlocked = true };
        Player.battleDecks = new() { ["0"] = new ObservableList<string> { "Rifle" } };
    }

    private static CardData Card(string id) => new() { unit = new GameDataReference<UnitData>(id) };
}
