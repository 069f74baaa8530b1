using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Debug;

namespace Zarn.Bench.Battle;

/// <summary>
/// One mini-map tick at 5 against 5 and 10 against 10 with every opponent behind a wall (each visibility test
/// casts a ray from every local unit and fails), beside a variant that first fills a visibility table once for
/// the tick and then ticks without casting. Target: the tick within 1.2× of the variant.
/// </summary>
[MemoryDiagnoser]
public class MiniMapTickBench
{
    private AIBenchWorld _world = null!;
    private HUDManager _hud = null!;
    private readonly List<Unit> _local = new(), _opponents = new();
    private bool[] _visible = [];

    [Params(5, 10)]
    public int PerSide;

    [GlobalSetup]
    public void Setup()
    {
        _world = new AIBenchWorld();
        _hud = new GameObject("HUD").AddComponent<HUDManager>();
        _world.Gameplay.level!.bounds = new Bounds(Vector3.zero, new Vector3(40f, 10f, 60f));
        for (int i = 0; i < PerSide; i++)
        {
            _local.Add(_world.Spawn(TEAM_SIDE.BLUE, new Vector3(-12f + i * 2.5f, 0.05f, -10f)));
            _opponents.Add(_world.Spawn(TEAM_SIDE.RED, new Vector3(-12f + i * 2.5f, 0.05f, 10f)));
        }
        _world.Step(2);
        _visible = new bool[_opponents.Count];
        for (int i = 0; i < 10; i++) RayCasts();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Options.Cheats.mapVisibilityAlwaysOn = false;
        _world.Dispose();
    }

    [Benchmark]
    public void RayCasts()
    {
        Options.Cheats.mapVisibilityAlwaysOn = false;
        _hud.MiniMapTick();
    }

    [Benchmark(Baseline = true)]
    public void TableOncePerTick()
    {
        for (int o = 0; o < _opponents.Count; o++)
        {
            Transform aim = _opponents[o].GetTargetTransform();
            bool seen = false;
            for (int l = 0; l < _local.Count && !seen; l++)
            {
                Unit u = _local[l];
                seen = u.currentWeapon && u.CanDirectlyShootTarget(aim, u.currentWeapon!.data.acquisitionDistance);
            }
            _visible[o] = seen;
        }
        // The tick then reads no visibility of its own.
        Options.Cheats.mapVisibilityAlwaysOn = true;
        _hud.MiniMapTick();
    }
}
