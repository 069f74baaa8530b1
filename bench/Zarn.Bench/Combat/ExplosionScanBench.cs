/*
 * Places a ring of sphere targets around a blast and measures the projectile's own scan against
 * the bare overlap, ray casts and sorts. Set-up builds the scene once, and both benchmarks then
 * query that unchanged layout from the same centre. The reference repeats the scan's radius and
 * overlap mask by hand, so a change to either must be made in both places.
 */
using BenchmarkDotNet.Attributes;
using Online.Relay;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Bench.Combat;

/// <summary>
/// One explosion scan of 32 overlapping hit boxes, each tested with its line-of-sight ray, beside the same
/// physics queries issued alone (the reference: the overlap, 32 ray casts and their sorts). Target: within 1.3×
/// of the reference's time, 0 bytes allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ExplosionScanBench
{
    /// <summary>
    /// As large as the number of targets built in set-up, so the overlap has room for the whole
    /// ring.
    /// </summary>
    private readonly Collider[] _overlaps = new Collider[Projectile.ScanBufferSize];
    private readonly RaycastHit[] _hits = new RaycastHit[Projectile.ScanBufferSize];
    private Vexel.Engine _engine = null!;
    private Projectile _projectile = null!;
    private readonly Vector3 _centre = new(0f, 1f, 0f);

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
        // The targets stand 11.25 degrees apart on a circle of radius 5; number 8, a quarter turn
        // round, lands at (0, 1, 5). Neighbouring centres are about 0.98 apart and the radii add
        // up to 0.8, so the spheres do not touch and a ray from the centre to one target misses
        // the others.
        for (int i = 0; i < Projectile.ScanBufferSize; i++)
        {
            float angle = i * MathF.Tau / Projectile.ScanBufferSize;
            var target = new GameObject("Target" + i) { layer = BattleLayers.Hitboxes };
            target.transform.position = _centre + new Vector3(MathF.Cos(angle) * 5f, 0f, MathF.Sin(angle) * 5f);
            target.AddComponent<SphereCollider>().radius = 0.4f;
            target.AddComponent<ScanTarget>();
        }
        var blast = new GameObject("Blast") { layer = BattleLayers.Projectiles };
        blast.transform.position = _centre;
        blast.AddComponent<SphereCollider>().radius = 0.1f;
        _projectile = blast.AddComponent<Projectile>();
        (_projectile.explosionScanRadius, _projectile.explosionScanLayer) = (8f, BattleLayers.HitboxesMask);
        _projectile.Init(Shootable.NoShooterId);
        // Stepping and syncing come after the last object is placed, so the queries run against
        // the finished layout.
        _engine.Step(1f / 60f);
        Vexel.Physics.SyncTransforms();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int Scan()
    {
        // Emptied first so that the returned count belongs to this scan alone.
        _projectile.touchedShootables.Clear();
        _projectile.ScanForShootables(_centre);
        return _projectile.touchedShootables.Count;
    }

    [Benchmark(Baseline = true)]
    public int QueriesAlone()
    {
        int count = Vexel.Physics.OverlapSphereNonAlloc(_centre, 8f, _overlaps, BattleLayers.HitboxesMask,
            QueryTriggerInteraction.Ignore);
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            var ray = new Ray(_centre, _overlaps[i].transform.position - _centre);
            int hits = Vexel.Physics.RaycastNonAlloc(ray, _hits, 8f, BattleLayers.GeneralHitTestMask,
                QueryTriggerInteraction.Ignore);
            // Only the first hits entries belong to this ray; later slots may still hold results
            // of earlier casts.
            HitScan.SortHits(_hits, hits);
            total += hits;
        }
        return total;
    }

    /// <summary>A shootable that only stands there.</summary>
    public sealed class ScanTarget : Shootable
    {
        /// <summary>
        /// The empty overrides add no work of their own to a measured hit. HitScanFireBench uses
        /// this class for its targets too, so a change here also alters that benchmark.
        /// </summary>
        public override void GetHit(float power, Unit? shooter, string colTag) { }

        public override void GetHeal(float power, Unit? shooter) { }

        public override void OnHPChanged() { }

        public override Transform GetDeathCamTransform() => transform;

        public override bool CanBeTargetedBy(Shootable unit) => true;
    }
}
