using Jitter2.Collision;
using Jitter2.LinearMath;
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// The ray queries (all hits, the nearest, the first not passed over) and the sphere overlap against a brute-force
/// pass over every collider with the same exact test, in a seeded crowd deep enough that pruning decides: turned
/// boxes, offset spheres and capsules, triggers and a second layer, and rays along the axes as well as slanted
/// ones, over colliders in several query groups; then again once colliders moved, changed layer, trigger flag or
/// group, left, joined in a crowd, or fell as bodies, so the queries' own trees are seen to follow.
/// </summary>
public sealed class RayQueryCrowdTests : EngineTestBase
{
    private const int OtherLayer = 8;
    private const float Reach = 30f;
    private readonly List<Collider> _colliders = new();
    private readonly System.Random _random = new(5);
    private readonly RaycastHit[] _hits = new RaycastHit[512];
    private readonly RaycastHit[] _few = new RaycastHit[3];

    public RayQueryCrowdTests()
    {
        for (int i = 0; i < 400; i++) _colliders.Add(Place(i));
        Vexel.Physics.SyncTransforms();
    }

    public static TheoryData<int, QueryTriggerInteraction> Filters => new()
    {
        { Vexel.Physics.AllLayers, QueryTriggerInteraction.Collide },
        { Vexel.Physics.AllLayers, QueryTriggerInteraction.Ignore },
        { ~(1 << OtherLayer), QueryTriggerInteraction.Collide },
        { 1 << OtherLayer, QueryTriggerInteraction.Ignore },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void EveryRayFindsWhatTheBruteForcePassFinds(int mask, QueryTriggerInteraction triggers)
        => AssertQueriesMatchBruteForce(mask, triggers);

    [Theory]
    [MemberData(nameof(Filters))]
    public void QueriesFollowTheCrowdAsItChanges(int mask, QueryTriggerInteraction triggers)
    {
        // Asked once first, so the trees are built and then have to follow every change.
        AssertQueriesMatchBruteForce(mask, triggers);
        ChangeCrowd();
        AssertQueriesMatchBruteForce(mask, triggers);
    }

    [Theory]
    [MemberData(nameof(Filters))]
    public void QueriesFollowFewMovesRefittedIntoTheBuiltTrees(int mask, QueryTriggerInteraction triggers)
    {
        AssertQueriesMatchBruteForce(mask, triggers);
        // Fewer moves than leaves and nothing joining: the built trees take the new boxes up their paths instead of
        // building anew, so the boxes written into the kept nodes decide.
        for (int round = 0; round < 3; round++)
        {
            for (int i = round; i < _colliders.Count; i += 23)
                _colliders[i].transform.position += new Vector3(Next(2f), Next(1f), Next(2f));
            AssertQueriesMatchBruteForce(mask, triggers);
        }
    }

    [Theory]
    [InlineData(0b0010, 1 << OtherLayer)]
    [InlineData(0b1010, Vexel.Physics.AllLayers)]
    [InlineData(0b0101, ~(1 << OtherLayer))]
    public void SkippedGroupsGiveTheFilteredCastsHitWithoutBeingAsked(int groups, int layers)
    {
        bool Skipped(Collider c) => (groups >> c.queryGroup & 1) != 0 && (layers & 1 << c.gameObject.layer) != 0;
        // Passes over the skipped colliders and, so that more than the skip decides, every sphere.
        bool Passes(Collider c) => Skipped(c) || c is SphereCollider;
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 300; i++)
            {
                Ray ray = NextRay(i);
                foreach (QueryTriggerInteraction triggers in new[]
                             { QueryTriggerInteraction.Collide, QueryTriggerInteraction.Ignore })
                {
                    bool expected = Vexel.Physics.RaycastFirst(ray, Passes, out RaycastHit want, Reach,
                        Vexel.Physics.AllLayers, triggers);
                    var asked = new List<Collider>();
                    bool found = Vexel.Physics.RaycastFirst(ray, c =>
                    {
                        asked.Add(c);
                        return Passes(c);
                    }, out RaycastHit got, Reach, Vexel.Physics.AllLayers, triggers, groups, layers);
                    Assert.Equal(expected, found);
                    Assert.Same(want.collider, got.collider);
                    Assert.Equal(want.distance, got.distance);
                    Assert.DoesNotContain(asked, Skipped);
                }
            }
            ChangeCrowd();
        }
    }

    [Fact]
    public void EveryMoversSweepFindsWhatTheBruteForcePassFinds()
    {
        var mover = new GameObject("Mover").AddComponent<CharacterController>();
        mover.transform.position = new Vector3(0f, 100f, 0f);
        AssertSweepsMatchBruteForce(mover);
        ChangeCrowd();
        AssertSweepsMatchBruteForce(mover);
    }

    private void ChangeCrowd()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            if (i % 4 == 1) collider.transform.position += new Vector3(Next(3f), Next(1f), Next(3f));
            if (i % 6 == 2) collider.gameObject.layer = collider.gameObject.layer == OtherLayer ? 0 : OtherLayer;
            if (i % 10 == 3) collider.isTrigger = !collider.isTrigger;
            if (i % 8 == 6) collider.queryGroup = (collider.queryGroup + 1) % Collider.QueryGroups;
            if (i % 15 == 4) collider.enabled = false;
            if (i % 25 == 5) EngineObject.Destroy(collider.gameObject);
        }
        _colliders.RemoveAll(c => !c.enabled || c.gameObject.IsDestroyPending);
        // A crowd joining at once, and bodies that fall and roll between the queries.
        for (int i = 400; i < 460; i++) _colliders.Add(Place(i));
        for (int i = 0; i < 12; i++)
        {
            Rigidbody ball = PhysicsBuild.Ball($"ball{i}", new Vector3(Next(15f), 6f, Next(15f)), 0.3f + Unit());
            ball.velocity = new Vector3(Next(4f), 0f, Next(4f));
            _colliders.Add(ball.GetComponent<SphereCollider>()!);
        }
        for (int i = 0; i < 40; i++) Engine.Step(0.02f);
        Assert.Contains(_colliders, c => c.attachedRigidbody is { } rb && rb.position.y < 5f);
    }

    private void AssertQueriesMatchBruteForce(int mask, QueryTriggerInteraction triggers)
    {
        bool withTriggers = triggers == QueryTriggerInteraction.Collide;
        for (int i = 0; i < 300; i++)
        {
            Ray ray = NextRay(i);
            List<(Collider Collider, float Distance)> expected = BruteForce(ray, mask, withTriggers);

            // Every hit, nearest first; and with little room, the nearest of them.
            int count = Vexel.Physics.RaycastNonAlloc(ray, _hits, Reach, mask, triggers);
            Assert.True(expected.Select(h => h.Collider).SequenceEqual(_hits.Take(count).Select(h => h.collider!)),
                $"ray {i} {ray.origin} {ray.direction}: {expected.Count} expected, {count} found");
            int kept = Vexel.Physics.RaycastNonAlloc(ray, _few, Reach, mask, triggers);
            Assert.True(expected.Select(h => h.Collider).Take(_few.Length)
                .SequenceEqual(_few.Take(kept).Select(h => h.collider!)), $"ray {i}: the nearest {_few.Length}");
            // A run that ends at the first sphere: every hit up to it, and with little room the nearest of those.
            int sphere = expected.FindIndex(h => h.Collider is SphereCollider);
            var run = expected.Take(sphere < 0 ? expected.Count : sphere + 1).Select(h => h.Collider).ToList();
            int ran = Vexel.Physics.RaycastRun(ray, _hits, c => c is SphereCollider, Reach, mask, triggers);
            Assert.True(run.SequenceEqual(_hits.Take(ran).Select(h => h.collider!)), $"ray {i}: the run to a sphere");
            ran = Vexel.Physics.RaycastRun(ray, _few, c => c is SphereCollider, Reach, mask, triggers);
            Assert.True(run.Take(_few.Length).SequenceEqual(_few.Take(ran).Select(h => h.collider!)),
                $"ray {i}: the nearest {_few.Length} of the run to a sphere");
            bool hit = Vexel.Physics.Raycast(ray, out RaycastHit nearest, Reach, mask, triggers);
            Assert.Equal(expected.Count > 0, hit);
            if (!hit) continue;
            Assert.Same(expected[0].Collider, nearest.collider);
            Assert.Equal(expected[0].Distance, nearest.distance, 4);
            // Passing over every capsule and sphere sees through them to the first box.
            (Collider Collider, float Distance) box = expected.FirstOrDefault(h => h.Collider is BoxCollider);
            // The test is asked before the exact one, and only about colliders the ray comes near within reach.
            var asked = new HashSet<Collider>();
            bool hitBox = Vexel.Physics.RaycastFirst(ray, c =>
            {
                asked.Add(c);
                return c is not BoxCollider;
            }, out RaycastHit first, Reach, mask, triggers);
            Assert.Equal(box.Collider is not null, hitBox);
            Assert.Same(box.Collider, first.collider);
            if (hitBox) Assert.Contains(first.collider!, asked);
            Assert.All(asked, c => Assert.True(NearRay(c, ray), $"ray {i}: asked about {c.name} far off the ray"));
            if (hitBox) Assert.Equal(box.Distance, first.distance, 4);
        }
        AssertOverlapsMatchBruteForce(mask, triggers);
    }

    private void AssertOverlapsMatchBruteForce(int mask, QueryTriggerInteraction triggers)
    {
        bool withTriggers = triggers == QueryTriggerInteraction.Collide;
        var found = new Collider[512];
        for (int i = 0; i < 60; i++)
        {
            var centre = new Vector3(Next(20f), Next(4f), Next(20f));
            float radius = 0.5f + Unit() * 3f;
            var sphere = new SupportPrimitives.Sphere(radius);
            var at = new JVector(centre.x, centre.y, centre.z);
            var expected = _colliders.Where(c => (!c.isTrigger || withTriggers)
                    && (mask & (1 << c.gameObject.layer)) != 0
                    && (!c.Shape.Distance(sphere, JQuaternion.Identity, at, out _, out _, out _, out float gap)
                        || gap <= 0f))
                .OrderBy(c => c.JoinOrder)
                .ToList();
            int count = Vexel.Physics.OverlapSphereNonAlloc(centre, radius, found, mask, triggers);
            // In the order the colliders joined the world, whatever the trees' shape.
            Assert.True(expected.SequenceEqual(found.Take(count)), $"sphere {i} at {centre} r {radius}: "
                + $"{expected.Count} expected, {count} found");
        }
    }

    // Short sweeps as well as long ones: a move of a frame stays inside the grown boxes the trees file leaves under.
    private void AssertSweepsMatchBruteForce(CharacterController mover)
    {
        PhysicsWorld world = Engine.PhysicsWorld;
        for (int i = 0; i < 300; i++)
        {
            Ray ray = NextRay(i);
            Vector3 direction = ray.direction.normalized;
            float radius = 0.2f + Unit() * 0.5f, halfLength = Unit(), distance = i % 2 == 0 ? Unit() * 0.5f : Reach;
            JVector from = new(ray.origin.x, ray.origin.y, ray.origin.z);
            JVector along = new(direction.x, direction.y, direction.z);
            (Collider? Collider, float Distance) expected = (null, distance);
            foreach (Collider collider in _colliders.Where(c => world.Layers.BlocksMover(mover, c)))
            {
                if (!CapsuleSweep.Sweep(collider.Shape, radius, halfLength, from, along, out _, out _,
                        out float lambda) || lambda > expected.Distance) continue;
                expected = (collider, lambda);
            }

            bool hit = world.SweepCapsule(mover, radius, halfLength, ray.origin, direction, distance, out SweepHit found);

            Assert.True(expected.Collider == (hit ? found.Collider : null),
                $"sweep {i} from {ray.origin} along {direction} for {distance}: {expected.Collider?.name} expected, "
                + $"{(hit ? found.Collider.name : "none")} found");
            if (hit) Assert.Equal(expected.Distance, found.Distance, 4);
        }
    }

    // Whether the ray enters the collider's box, grown by a little, within reach: the slab test.
    private static bool NearRay(Collider collider, Ray ray)
    {
        Bounds box = collider.bounds;
        float enter = 0f, exit = Reach;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.origin[axis], direction = ray.direction[axis];
            float low = box.min[axis] - 0.05f, high = box.max[axis] + 0.05f;
            if (MathF.Abs(direction) < 1e-9f)
            {
                if (origin < low || origin > high) return false;
                continue;
            }
            float t0 = (low - origin) / direction, t1 = (high - origin) / direction;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            exit = MathF.Min(exit, MathF.Max(t0, t1));
        }
        return enter <= exit;
    }

    private List<(Collider, float)> BruteForce(Ray ray, int mask, bool withTriggers)
    {
        var found = new List<(Collider, float)>();
        JVector origin = new(ray.origin.x, ray.origin.y, ray.origin.z);
        JVector direction = new(ray.direction.x, ray.direction.y, ray.direction.z);
        foreach (Collider collider in _colliders)
        {
            if (collider.isTrigger && !withTriggers || (mask & (1 << collider.gameObject.layer)) == 0) continue;
            if (!collider.Shape.RayCast(origin, direction, out JVector normal, out float lambda)) continue;
            if (lambda >= Reach || lambda == 0f && normal.LengthSquared() == 0f) continue;
            found.Add((collider, lambda));
        }
        // Equally near hits in the order their colliders joined the world.
        return found.OrderBy(h => h.Item2).ThenBy(h => h.Item1.JoinOrder).ToList();
    }

    private Collider Place(int i)
    {
        var at = new Vector3(Next(20f), Next(4f), Next(20f));
        Collider collider = (i % 3) switch
        {
            0 => PhysicsBuild.Box($"b{i}", at, new Vector3(0.5f + Unit(), 0.5f + Unit(), 0.5f + Unit()),
                layer: i % 7 == 0 ? OtherLayer : 0, trigger: i % 11 == 0),
            1 => PhysicsBuild.Sphere($"s{i}", at, 0.2f + Unit(), layer: i % 5 == 0 ? OtherLayer : 0),
            _ => PhysicsBuild.Capsule($"c{i}", at, 0.2f + Unit() * 0.5f, 1f + Unit() * 2f),
        };
        collider.transform.rotation = Quaternion.Euler(Next(180f), Next(180f), Next(180f));
        collider.queryGroup = i % 5 % Collider.QueryGroups;
        if (collider is SphereCollider sphere) sphere.center = new Vector3(Next(0.5f), Next(0.5f), 0f);
        if (collider is CapsuleCollider capsule) capsule.center = new Vector3(0f, Next(0.5f), Next(0.5f));
        return collider;
    }

    // Every fourth ray runs along an axis, so a direction with zero components is walked too.
    private Ray NextRay(int i)
    {
        var origin = new Vector3(Next(22f), Next(5f), Next(22f));
        Vector3 direction = (i % 4) switch
        {
            0 => new Vector3(MathF.CopySign(1f, Next(1f)), 0f, 0f),
            1 => new Vector3(0f, 0f, MathF.CopySign(1f, Next(1f))),
            _ => new Vector3(Next(1f), Next(0.3f), Next(1f)),
        };
        return new Ray(origin, direction);
    }

    private float Next(float range) => (float)(_random.NextDouble() * 2 - 1) * range;

    private float Unit() => (float)_random.NextDouble();
}
