using BenchmarkDotNet.Attributes;
using Framework.Core;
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
/// One simulated battle frame at 60 Hz of 10, 20 and 40 armed rifle units (half a side) fighting under the AI in
/// the small arena, with the shipped weapon file: the whole frame, then its aiming and visibility pass and its
/// status-effect steps alone. Budget 16.7 ms a frame; targets: 20 units within 4 ms, 0 B once all have spawned.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBench
{
    private const float Frame = 1f / 60f;
    private Vexel.Engine _engine = null!;
    private readonly List<Unit> _units = new();

    [Params(10, 20, 40)]
    public int Units;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        WeaponAssets.Load(_engine, ContentFolder());
        BenchBattle.RegisterRifle(static c =>
        {
            c.weapon = "WeaponRifle";
            (c.targetTime, c.timeToCancelEngagement, c.engagementRelocateTime, c.awareness) = (5f, 3f, 1f, 45f);
        });
        UnitDataManager.Instance!.Get("Rifle")!.preferedAIMode = AI_MODE.ATTACK;
        var relay = RelayClient.StartOffline("bench");
        BattleTemplates.RegisterRelayTemplates(relay);
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        BattleLayers.Apply(gameplay);
        BattleClasses.AddLeastControllers(gameplay);
        BenchBattle.AddTeams(gameplay);
        ArenaBuilder.Build();
        _engine.Step(0f);
        gameplay.GameState = GAMESTATES.BATTLE;
        _ = Scripts.AIManager.Instance;
        for (int i = 0; i < Units; i++)
        {
            var unit = gameplay.GetTeamBySide(i % 2 == 0 ? TEAM_SIDE.BLUE : TEAM_SIDE.RED)!
                .SpawnUnit(new UnitModel("Rifle"))!;
            _units.Add(unit);
        }
        // Spawned, started and engaged: the fight is under way before anything is measured.
        _engine.Step(120, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void WholeFrame() => _engine.Step(Frame);

    [Benchmark]
    public int AimingAndVisibility()
    {
        int shooting = 0;
        foreach (Unit unit in _units)
        {
            if (!unit.alive || !unit.currentWeapon) continue;
            unit.AimingPass();
            shooting += unit.currentWeapon!.Shoot ? 1 : 0;
        }
        return shooting;
    }

    [Benchmark]
    public float StatusEffects()
    {
        foreach (Unit unit in _units)
        {
            unit.CalculateHPEffect(Frame);
            unit.CalculateSpeedEffect(Frame);
            unit.CalculateStuntEffect(Frame);
            unit.CalculateDamageMultEffect(Frame);
        }
        return _units[0].HP;
    }

    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(content, "battle", "Weapons.json"))) return content;
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
