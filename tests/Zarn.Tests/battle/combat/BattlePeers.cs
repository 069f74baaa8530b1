using Framework.Core;
using Online.Match;
using Online.Relay;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Tests.battle.combat;

/// <summary>
/// A battle on one or two peers, each a whole game host with the small arena, both teams, the unit records and
/// classes, the least-form HUD and effects, and a relay (offline, or joined by the in-memory link). Peer A
/// plays blue, peer B red. Frames run A then B, at 60 Hz with 0.02 s physics steps.
/// </summary>
public sealed class BattlePeers : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="twoPeers">Two peers joined by the in-memory link, else one offline.</param>
    /// <param name="manualInput">Each peer reads a <see cref="ManualInputBackend"/> the test drives.</param>
    public BattlePeers(bool twoPeers = true, bool manualInput = false)
    {
        if (twoPeers)
        {
            var (first, second) = InMemoryRelayLink.CreatePair();
            A = new Peer(first, TEAM_SIDE.BLUE, manualInput);
            B = new Peer(second, TEAM_SIDE.RED, manualInput);
        }
        else
        {
            A = new Peer(null, TEAM_SIDE.BLUE, manualInput);
        }
    }

    public Peer A { get; }

    public Peer? B { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            A.Engine.Step(Frame);
            B?.Engine.Step(Frame);
        }
    }

    public void Dispose()
    {
        A.Dispose();
        B?.Dispose();
    }

    /// <summary>The unit records of the fixture: id, type, strong against, hit points, rarity.</summary>
    public static readonly (string Id, UnitType Type, UnitType Strong, int Hp, Rarity Rarity)[] Records =
    [
        ("Rifle", UnitType.INFANTRY, UnitType.LIGHT, 320, Rarity.COMMON),
        ("Jetpack", UnitType.LIGHT, UnitType.HEAVY, 280, Rarity.RARE),
        ("RPG", UnitType.HEAVY, UnitType.INFANTRY, 360, Rarity.RARE),
        ("Medic", UnitType.INFANTRY, UnitType.DIGITAL, 100, Rarity.COMMON),
    ];

    /// <summary>One peer of the battle.</summary>
    public sealed class Peer : IDisposable
    {
        private readonly GameHost _host;

        public Peer(IRelayLink? link, TEAM_SIDE localSide, bool manualInput = false)
        {
            Input = manualInput ? new ManualInputBackend() : null;
            _host = new GameHost(new EngineSettings { RandomSeed = 11, Input = Input });
            Engine = _host.Engine;
            Engine.MakeCurrent();
            LocalSide = localSide;
            NetworkManager.Instance.localPlayerSide = localSide;
            AddData();
            Relay = link == null
                ? RelayClient.StartOffline("user" + localSide)
                : RelayClient.Connect(link, "u" + localSide);
            BattleTemplates.RegisterRelayTemplates(Relay);
            Gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
            Gameplay.GameState = GAMESTATES.BATTLE;
            Gameplay.timeToAttributePlayerKill = 1f;
            Gameplay.hitMultipliers.Add(new GameplayManager.HitMultiplier("Head", 2f));
            BattleLayers.Apply(Gameplay);
            BattleClasses.AddLeastControllers(Gameplay);
            foreach (var side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
            {
                var team = new GameObject(side + " Team").AddComponent<Team>();
                team.side = side;
                Gameplay.teams.Add(team);
            }
            Level = ArenaBuilder.Build();
            Hud = new GameObject("HUD").AddComponent<HUDManager>();
            Fx = Zarn.App.BattleEffects.Build();
            Fx.Shown += (name, at) => FxPlayed.Add((name, at));
            // The level announces itself on its first frame; the battle then starts at once.
            Engine.Step(0f);
            Gameplay.GameState = GAMESTATES.BATTLE;
            BattleSounds.Install(Engine, (id, _) => Sounds.Add(id));
        }

        public Engine Engine { get; }

        /// <summary>The input the test drives; none unless asked for.</summary>
        public ManualInputBackend? Input { get; }
        public TEAM_SIDE LocalSide { get; }
        public RelayClient Relay { get; }
        public GameplayManager Gameplay { get; }
        public Level Level { get; }
        public HUDManager Hud { get; }
        public FXManager Fx { get; }

        /// <summary>Every effect the manager showed by name, in order.</summary>
        public List<(string Name, Vector3 Position)> FxPlayed { get; } = new();

        /// <summary>Adds an effect under name to the manager's table.</summary>
        public void AddEffect(string name)
        {
            var child = new GameObject(name);
            child.transform.SetParent(Fx.transform, false);
            Fx.particles[name] = child.AddComponent<ParticleSystem>();
        }
        public List<string> Sounds { get; } = new();

        public IEnumerable<string> Errors =>
            _host.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

        public IEnumerable<string> Lines => _host.Console.Lines.Select(l => l.Message);

        public Team Team(TEAM_SIDE side) => Gameplay.GetTeamBySide(side)!;

        /// <summary>Spawns a card of this peer's side through its team; the unit starts on the next frame.</summary>
        public Unit Spawn(string id = "Rifle", int level = 0, Unit.ControllerType type = Unit.ControllerType.DUMMY)
            => Spawn(LocalSide, id, level, type);

        /// <summary>Spawns a card for a side through this peer (offline, the other side's units too).</summary>
        public Unit Spawn(
            TEAM_SIDE side,
            string id,
            int level = 0,
            Unit.ControllerType type = Unit.ControllerType.DUMMY)
            => On(() =>
            {
                var unit = Team(side).SpawnUnit(new UnitModel(id) { level = level })!;
                unit.controllerType = type;
                return unit;
            });

        /// <summary>This peer's copy of a view.</summary>
        public Unit Copy(int viewId) => Relay.GetView(viewId)!.GetComponent<Unit>()!;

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

        public void Dispose() => _host.Dispose();

        private static void AddData()
        {
            var units = new UnitDataManager();
            var gameplay = new GameplayDataManager();
            GameDataBroker.Instance.RegisterManager(units);
            GameDataBroker.Instance.RegisterManager(gameplay);
            units.UpdateData(Records.Select(r => new UnitData
            {
                ID = r.Id, name = r.Id, type = r.Type, strongAgainst = r.Strong, hitPoints = r.Hp,
                rarityType = r.Rarity, available = true,
            }).ToList());
            gameplay.UpdateData(new List<GameplayData>
            {
                new() { ID = "Main", damageMultiplicatorWhenStrongAgainstType = 1.5f, respawnBaseDelay = 4f },
            });
            BattleClasses.Register(Records.Select(r => new UnitClassData
            {
                ID = r.Id, character = "Character" + r.Id, walkSpeed = 9f, runSpeed = 14f, jumpSpeed = 5f,
                midAirSpeed = 6f, engagingTargetSpeed = 5f, awareness = 45f, bodyScale = 1f,
            }));
        }
    }
}
