using BenchmarkDotNet.Attributes;
using Online.Relay;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Bench.Combat;

/// <summary>
/// A 16-pellet hit-scan fire (each pellet a 1000 m cast, tested, recorded, then the 16 records packed into the
/// fire's byte array) in a small arena of four targets before a wall, beside the same 16 ray casts and their
/// sorts issued alone (the reference). Target: within 1.5× of the reference's time, 0 bytes allocated per fire.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HitScanFireBench
{
    private const int Pellets = HitScan.MaxHits;
    private readonly RaycastHit[] _hits = new RaycastHit[HitScan.MaxHits];
    private readonly Vector3[] _directions = new Vector3[Pellets];
    private Vexel.Engine _engine = null!;
    private HitScan _scan = null!;
    private Transform _pivot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 7 });
        GameWorld.Create(_engine);
        _engine.MakeCurrent();
        RelayClient.StartOffline("bench");
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.GameState = GAMESTATES.BATTLE;
        BattleLayers.Apply(gameplay);
        var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
        wall.transform.position = new Vector3(0f, 1f, 30f);
        wall.AddComponent<BoxCollider>().size = new Vector3(40f, 10f, 1f);
        for (int i = 0; i < 4; i++)
        {
            var target = new GameObject("Target" + i) { layer = BattleLayers.Hitboxes };
            target.transform.position = new Vector3(-3f + i * 2f, 1f, 15f);
            target.AddComponent<SphereCollider>().radius = 0.6f;
            target.AddComponent<ExplosionScanBench.ScanTarget>();
        }
        _pivot = new GameObject("Aim").transform;
        _pivot.position = new Vector3(0f, 1f, 0f);
        // A fan across the targets: some pellets strike one, the rest go on to the wall.
        for (int i = 0; i < Pellets; i++)
            _directions[i] = new Vector3(-0.25f + i * (0.5f / (Pellets - 1)), 0f, 1f).normalized;
        _scan = new HitScan
        {
            hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 10f) } },
        };
        _engine.Step(1f / 60f);
        Vexel.Physics.SyncTransforms();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int Fire()
    {
        for (int p = 0; p < Pellets; p++)
        {
            _scan.HitTest(_directions[p], _pivot, 1f);
            _scan.hitScanData[p] = new HitData
            {
                camPos = _pivot.position, bulletDir = _directions[p], point = _scan.hit.point,
                normal = _scan.hit.normal, material = _scan.materialHit,
            };
        }
        return _scan.SerializeBulletHitDataArray(Pellets)[0];
    }

    [Benchmark(Baseline = true)]
    public int CastsAlone()
    {
        int total = 0;
        for (int p = 0; p < Pellets; p++)
        {
            int count = Vexel.Physics.RaycastNonAlloc(new Ray(_pivot.position, _directions[p]), _hits, HitScan.Range,
                BattleLayers.GeneralHitTestMask, QueryTriggerInteraction.Ignore);
            HitScan.SortHits(_hits, count);
            total += count;
        }
        return total;
    }
}
