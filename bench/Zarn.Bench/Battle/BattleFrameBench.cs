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
/// One simulated battle frame at 60 Hz of 10, 20 and 40 armed units (half a side) fighting under the AI in the
/// small arena, with the shipped weapon and projectile files: rifles, and every fourth unit a rocket launcher so
/// projectiles are in flight. The whole frame, then its steps alone: the aiming and visibility pass, the status
/// effects, one fixed step's movement and physics (the units' movement, then the physics world, which also flies
/// the projectiles' bodies), and the projectiles' own frame step. Budget 16.7 ms a frame; targets: 20 units
/// within 4 ms, 0 B once all have spawned.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleFrameBench
{
    private const float Frame = 1f / 60f;
    private Vexel.Engine _engine = null!;
    private readonly List<Unit> _units = new();
    private Team[] _teams = [];

    [Params(10, 20, 40)]
    public int Units;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        WeaponAssets.Load(_engine, ContentFolder());
        ProjectileTemplates.Install(_engine, ProjectileTemplates.Parse(
            File.ReadAllText(Path.Combine(ContentFolder(), ProjectileTemplates.FileName))));
        BenchBattle.Register(("Rifle", static c => Tune(c, "WeaponRifle")),
            ("Launcher", static c => Tune(c, "WeaponRPG")));
        UnitDataManager.Instance!.Get("Rifle")!.preferedAIMode = AI_MODE.ATTACK;
        UnitDataManager.Instance!.Get("Launcher")!.preferedAIMode = AI_MODE.ATTACK;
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
                .SpawnUnit(new UnitModel(i % 4 == 3 ? "Launcher" : "Rifle"))!;
            _units.Add(unit);
        }
        // Spawned, started and engaged: the fight is under way, rockets in the air, before anything is measured.
        _engine.Step(120, Frame);
        _teams = gameplay.teams.ToArray();
    }

    private static void Tune(UnitClassData c, string weapon)
    {
        c.weapon = weapon;
        (c.targetTime, c.timeToCancelEngagement, c.engagementRelocateTime, c.awareness) = (5f, 3f, 1f, 45f);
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

    /// <summary>One fixed step of movement and physics: each live unit's fixed-step notification (animation
    /// input and movement through its character controller), then the physics world's step.</summary>
    [Benchmark]
    public void MovementAndPhysics()
    {
        foreach (Unit unit in _units)
        {
            if (unit.isActiveAndEnabled) unit.RunFixedUpdate();
        }
        _engine.PhysicsWorldIfCreated?.Step(_engine.Timing.fixedDeltaTime);
    }

    /// <summary>The frame step of every projectile in flight (guidance and the sea-level check); returns how many
    /// there were.</summary>
    [Benchmark]
    public int Projectiles()
    {
        int flying = 0;
        foreach (Team team in _teams)
        {
            if (team.GetComponent<ProjectileManager>() is not { } manager) continue;
            foreach (Projectile projectile in manager.currentProjectiles.Values)
            {
                if (!projectile.isActiveAndEnabled) continue;
                projectile.RunUpdate();
                flying++;
            }
        }
        return flying;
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
