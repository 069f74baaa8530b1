using BenchmarkDotNet.Attributes;
using Online.Relay;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Bench.Combat;

/// <summary>
/// One frame step, one physics step and one after-frame step of 40 units (20 a side) in the small arena, each
/// steered by a controller that walks and turns: controllers, turning, landing, the four status steps and the
/// movement on the capsule mover. Target: 0 bytes allocated per step.
/// </summary>
[MemoryDiagnoser]
public class UnitStepsBench
{
    private readonly List<BenchUnit> _units = new();
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        AddData();
        var relay = RelayClient.StartOffline("bench");
        relay.RegisterTemplate("BenchUnit", UnitTemplate.Build<BenchUnit>);
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.GameState = GAMESTATES.BATTLE;
        BattleLayers.Apply(gameplay);
        gameplay.controllers.Add(new Walker { controllerType = Unit.ControllerType.AI });
        Zarn.Bench.Battle.BenchBattle.AddTeams(gameplay);
        ArenaBuilder.Build();
        for (int i = 0; i < 40; i++) Spawn(relay, i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED);
        _engine.Step(30, 1f / 60f);
    }

    private void Spawn(RelayClient relay, TEAM_SIDE side)
    {
        var record = new UnitInstantiationData { className = "Rifle", side = side, level = 0 };
        var go = relay.Instantiate("BenchUnit", Vector3.zero, Quaternion.identity, 0,
            [Framework.Core.Utils.SerializeToBytes(record)]);
        var unit = go.GetComponent<BenchUnit>()!;
        unit.controllerType = Unit.ControllerType.AI;
        _units.Add(unit);
    }

    private static void AddData() => Zarn.Bench.Battle.BenchBattle.RegisterRifle();

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public float FrameStep()
    {
        foreach (var unit in _units) unit.Frame();
        return _units[0].currentSmooth;
    }

    [Benchmark]
    public float PhysicsStep()
    {
        foreach (var unit in _units) unit.Physics();
        return _units[0].finalVelocity.z;
    }

    [Benchmark]
    public float AfterFrameStep()
    {
        foreach (var unit in _units) unit.AfterFrame();
        return _units[0].finalVelocity.z;
    }

    /// <summary>A unit whose three steps the bench calls directly.</summary>
    public sealed class BenchUnit : Unit
    {
        public void Frame() => Update();

        // Millions of steps in one direction would walk off the arena: a unit far out is put back.
        public void Physics()
        {
            FixedUpdate();
            var p = transform.position;
            if (MathF.Abs(p.x) > 15f || MathF.Abs(p.z) > 32f) transform.position = new Vector3(0f, 0.05f, 0f);
        }

        public void AfterFrame() => LateUpdate();
    }

    /// <summary>Walks ahead while turning slowly, so the units circle and keep moving.</summary>
    private sealed class Walker : Controller
    {
        public override void Step()
        {
            vertical = 1f;
            horizontal = 0.2f;
            yRot = 0.5f;
        }
    }
}
