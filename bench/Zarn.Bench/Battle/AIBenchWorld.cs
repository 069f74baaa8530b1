using Online.Relay;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Game;

namespace Zarn.Bench.Battle;

/// <summary>
/// The first arena in BATTLE with AI units and a wall across it at z = 3: red units placed beyond it are out of
/// direct shot for a unit this side of it, so every direct-shot test casts its ray and fails.
/// </summary>
internal sealed class AIBenchWorld : IDisposable
{
    private readonly Vexel.Engine _engine;
    private readonly RelayClient _relay;

    public AIBenchWorld()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        BenchBattle.RegisterRifle(static c =>
            (c.targetTime, c.timeToCancelEngagement, c.engagementRelocateTime, c.awareness) = (5f, 3f, 1f, 0f));
        _relay = RelayClient.StartOffline("bench");
        BattleTemplates.RegisterRelayTemplates(_relay);
        Gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        Gameplay.GameState = GAMESTATES.BATTLE;
        BattleLayers.Apply(Gameplay);
        BattleClasses.AddLeastControllers(Gameplay);
        BenchBattle.AddTeams(Gameplay);
        ArenaBuilder.Build();
        var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
        wall.AddComponent<BoxCollider>().size = new Vector3(40f, 6f, 1f);
        wall.transform.position = new Vector3(0f, 3f, 3f);
        _engine.Step(0f);
        Gameplay.GameState = GAMESTATES.BATTLE;
    }

    public GameplayManager Gameplay { get; }

    public List<Unit> Units { get; } = new();

    /// <summary>An AI unit of the side at a place; started after the next <see cref="Step"/>.</summary>
    public Unit Spawn(TEAM_SIDE side, Vector3 at)
    {
        var unit = Gameplay.GetTeamBySide(side)!.SpawnUnit(new UnitModel("Rifle"))!;
        unit.controllerType = Unit.ControllerType.AI;
        unit.forcedSpawnPosition = at;
        Units.Add(unit);
        return unit;
    }

    public void Step(int frames) => _engine.Step(frames, 1f / 60f);

    public void Dispose() => _engine.Dispose();
}
