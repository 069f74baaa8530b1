using BenchmarkDotNet.Attributes;
using Online.Match;
using Online.Relay;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;

namespace Zarn.Bench.Combat;

/// <summary>
/// The dash's physics step (its move and its scan of all 41 units of the battle) and one area pulse over 40 enemy
/// units standing in two rings around the pulsing unit, each beside the same physics queries issued alone: the
/// character controller's move for the dash, one obstacle line cast per enemy for the pulse. No unit is close
/// enough to be struck, and the pulse carries no effects, so neither sends a remote call. Targets: each within
/// 1.3× of its queries' time; 0 bytes allocated per step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AbilityStepsBench
{
    public const int Enemies = 40;
    private const float Step = 0.02f;

    private static readonly Vector3 Centre = new(14f, 0.05f, -10f);

    private readonly List<Unit> _enemies = new();
    private Vexel.Engine _engine = null!;
    private GameplayManager _gameplay = null!;
    private Unit _hero = null!;
    private DashAbility _dash = null!;
    private AreaOfEffectAbility _pulse = null!;
    private Vector3 _pulseCentre;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 9 });
        GameWorld.Create(_engine);
        Zarn.Bench.Battle.BenchBattle.RegisterRifle();
        var relay = RelayClient.StartOffline("bench");
        BattleTemplates.RegisterRelayTemplates(relay);
        _gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        _gameplay.GameState = GAMESTATES.BATTLE;
        BattleLayers.Apply(_gameplay);
        BattleClasses.AddLeastControllers(_gameplay);
        Zarn.Bench.Battle.BenchBattle.AddTeams(_gameplay);
        ArenaBuilder.Build();
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        _hero = Spawn(TEAM_SIDE.BLUE);
        for (int i = 0; i < Enemies; i++) _enemies.Add(Spawn(TEAM_SIDE.RED));
        _engine.Step(3, 1f / 60f);
        Arrange();
        _dash = (DashAbility)new DashAbility { movementSpeed = 10f, maxDashDistance = 10f }.Copy(_hero);
        _dash.Init();
        _dash.targetPos = Centre + Vector3.forward * 10f;
        _dash.unitsToScan.AddRange(_gameplay.units);
        _pulse = (AreaOfEffectAbility)new AreaOfEffectAbility { scanRadius = 6f }.Copy(_hero);
        _pulse.Init();
        _pulseCentre = _pulse.CalculatePosition(_hero);
    }

    private Unit Spawn(TEAM_SIDE side)
    {
        var unit = _gameplay.GetTeamBySide(side)!.SpawnUnit(new Zarn.Game.UnitModel("Rifle"))!;
        unit.controllerType = Unit.ControllerType.DUMMY;
        return unit;
    }

    // Two rings of 20, 2.5 m and 4.5 m out: inside the pulse, outside the dash's reach.
    private void Arrange()
    {
        _hero.transform.SetPositionAndRotation(Centre, Quaternion.identity);
        for (int i = 0; i < _enemies.Count; i++)
        {
            float angle = i * MathF.Tau / 20f;
            float radius = i < 20 ? 2.5f : 4.5f;
            _enemies[i].transform.position = Centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        }
        foreach (var unit in _gameplay.units) unit.armor = 0f;
        Vexel.Physics.SyncTransforms();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int DashStep()
    {
        _hero.transform.position = Centre;
        _dash.Step(_hero, Step);
        return _hero.collisionFlags;
    }

    [Benchmark]
    public int DashMoveAlone()
    {
        _hero.transform.position = Centre;
        var next = Vector3.MoveTowards(Centre, _dash.targetPos, _dash.movementSpeed * Step);
        return (int)_hero.characterController!.Move(next - Centre);
    }

    [Benchmark]
    public int Pulse()
    {
        _pulse.Pulse(_hero, _gameplay, _pulseCentre);
        return _gameplay.units.Count;
    }

    [Benchmark]
    public int PulseLineCastsAlone()
    {
        int blocked = 0;
        for (int i = 0; i < _enemies.Count; i++)
        {
            if (Vexel.Physics.Linecast(_pulseCentre, _enemies[i].GetTargetTransform().position,
                    _gameplay.obstaclesLayer, QueryTriggerInteraction.Ignore))
                blocked++;
        }
        return blocked;
    }
}
