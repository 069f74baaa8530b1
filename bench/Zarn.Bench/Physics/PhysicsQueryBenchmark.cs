/*
 * Times ray and sphere queries of the physics facade against plain loops over the same colliders.
 * Setup builds the scene and the query inputs from one seeded generator, so the timed methods only
 * read shared arrays and both methods of a pair get identical input. The facade methods overwrite
 * a shared result buffer on each query, while the loops use just that buffer's length, as a cap on
 * their count. Each benchmark returns its summed count, which keeps the work from being optimised
 * away.
 */
using BenchmarkDotNet.Attributes;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Vexel;

namespace Zarn.Bench.Physics;

/// <summary>
/// The head-ray and melee queries of a battle: all-hits rays of 110 m and sphere overlaps among 50 or 500
/// colliders (boxes, spheres, capsules of unit size on an arena floor), through the facade's tree beside a
/// brute-force walk that runs the same exact test on every collider. One operation is 64 queries.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsQueryBenchmark
{
    private const int Queries = 64;
    private const float RayLength = 110f;
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private readonly Collider[] _found = new Collider[32];
    private Vexel.Engine _engine = null!;
    private Collider[] _colliders = null!;
    private Ray[] _rays = null!;
    private Vector3[] _centres = null!;

    [Params(50, 500)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        // A fixed seed repeats the scene on each run. Place takes three draws per collider, so the
        // queries begin after 150 draws with 50 colliders and after 1,500 with 500: the first 50
        // colliders match between the two sizes, the rays and centres do not.
        var random = new System.Random(7);
        _colliders = new Collider[Colliders];
        for (int i = 0; i < Colliders; i++) _colliders[i] = Place(i, random);
        _rays = new Ray[Queries];
        _centres = new Vector3[Queries];
        for (int i = 0; i < Queries; i++)
        {
            Vector3 from = Spot(random, 1.6f);
            float angle = (float)(random.NextDouble() * Math.PI * 2.0);
            // The ray sinks 0.02 per unit of horizontal travel: from 1.6 it reaches height 0 after
            // 80 units.
            _rays[i] = new Ray(from, new Vector3(MathF.Cos(angle), -0.02f, MathF.Sin(angle)));
            _centres[i] = Spot(random, 1f);
        }
        // Applies the transforms set in Place here, outside the timed methods.
        Vexel.Physics.SyncTransforms();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int RaycastAllFacade()
    {
        int total = 0;
        foreach (Ray ray in _rays)
        {
            total += Vexel.Physics.RaycastNonAlloc(ray, _hits, RayLength, -1, QueryTriggerInteraction.Ignore);
        }
        return total;
    }

    [Benchmark]
    public int RaycastAllBruteForce()
    {
        int total = 0;
        foreach (Ray ray in _rays)
        {
            JVector origin = new(ray.origin.x, ray.origin.y, ray.origin.z);
            JVector direction = new(ray.direction.x, ray.direction.y, ray.direction.z);
            int count = 0;
            foreach (Collider collider in _colliders)
            {
                // Caps the count at the 16 entries the facade method has room for, so a ray
                // through 20 colliders adds 16.
                if (count == _hits.Length) break;
                if (!collider.Shape.RayCast(origin, direction, out _, out float lambda)) continue;
                // The direction's length is about 1 (the square root of 1.0004), so lambda can be
                // held against the 110 m limit as a distance. A hit at 0, the ray's own start, is
                // not counted.
                if (lambda > 0f && lambda < RayLength) count++;
            }
            total += count;
        }
        return total;
    }

    [Benchmark]
    public int OverlapSphereFacade()
    {
        int total = 0;
        foreach (Vector3 centre in _centres)
        {
            total += Vexel.Physics.OverlapSphereNonAlloc(centre, 3f, _found, -1, QueryTriggerInteraction.Ignore);
        }
        return total;
    }

    [Benchmark]
    public int OverlapSphereBruteForce()
    {
        int total = 0;
        foreach (Vector3 centre in _centres)
        {
            var sphere = new SupportPrimitives.Sphere(3f);
            JVector at = new(centre.x, centre.y, centre.z);
            int count = 0;
            foreach (Collider collider in _colliders)
            {
                if (count == _found.Length) break;
                bool apart = collider.Shape.Distance(
                    sphere, JQuaternion.Identity, at, out _, out _, out _, out float gap);
                // Distance returns false for overlapping shapes, so they count whatever gap holds;
                // shapes that just touch count too.
                if (!apart || gap <= 0f) count++;
            }
            total += count;
        }
        return total;
    }

    private static Collider Place(int index, System.Random random)
    {
        var go = new GameObject("Collider " + index);
        go.transform.position = Spot(random, 1f);
        go.transform.rotation = Quaternion.Euler(0f, (float)(random.NextDouble() * 360.0), 0f);
        // Cycles the three shapes by index: 50 colliders give 17 boxes, 17 spheres and 16
        // capsules.
        return (index % 3) switch
        {
            0 => go.AddComponent<BoxCollider>(),
            1 => go.AddComponent<SphereCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };
    }

    // An arena of 120 m by 120 m; everything stands within a few metres of the floor.
    private static Vector3 Spot(System.Random random, float height)
        => new((float)(random.NextDouble() * 120.0 - 60.0), height, (float)(random.NextDouble() * 120.0 - 60.0));
}
