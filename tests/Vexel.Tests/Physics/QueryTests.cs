/*
 * Checks ray, line and sphere queries, closest points and bounds against answers worked out from
 * the scene's numbers. The constructor lays a row of shapes 5 units apart, and each of them
 * reaches 0.5 to either side of its centre along X, so the near face of the one at x = 10 is at
 * 9.5. Queries write into a caller's array and return a count; only that many entries from the
 * start belong to the answer. The tests sort hits or names before comparing, as they do not rely
 * on the order in the array.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>Ray, line and sphere queries over one small scene: boxes in a row along +X, a trigger, a box on
/// another layer, a sphere and a capsule, all centred on the X axis.</summary>
public sealed class QueryTests : EngineTestBase
{
    /// <summary>
    /// A layer number, not a mask: queries take it as the bit 1 &lt;&lt; 8.
    /// </summary>
    private const int OtherLayer = 8;
    private static readonly Ray AlongX = new(Vector3.zero, Vector3.right);
    /// <summary>
    /// Larger than the seven shapes in the row, so the array's length cuts nothing off where this
    /// one is used.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    public QueryTests()
    {
        PhysicsBuild.Box("Box5", new Vector3(5f, 0f, 0f), Vector3.one);
        PhysicsBuild.Box("Box10", new Vector3(10f, 0f, 0f), Vector3.one);
        PhysicsBuild.Box("Box15", new Vector3(15f, 0f, 0f), Vector3.one);
        PhysicsBuild.Box("Trigger20", new Vector3(20f, 0f, 0f), Vector3.one, trigger: true);
        PhysicsBuild.Box("Other25", new Vector3(25f, 0f, 0f), Vector3.one, layer: OtherLayer);
        PhysicsBuild.Sphere("Sphere30", new Vector3(30f, 0f, 0f), 0.5f);
        PhysicsBuild.Capsule("Capsule35", new Vector3(35f, 0f, 0f), 0.5f, 2f);
    }

    /// <summary>
    /// Names are listed by distance. The mask ~(1 &lt;&lt; OtherLayer) clears a single bit and so
    /// drops only Other25; 1 &lt;&lt; OtherLayer keeps nothing else.
    /// </summary>
    public static TheoryData<QueryTriggerInteraction, int, string> RayCases => new()
    {
        { QueryTriggerInteraction.Ignore, Vexel.Physics.AllLayers, "Box5 Box10 Box15 Other25 Sphere30 Capsule35" },
        { QueryTriggerInteraction.Collide, Vexel.Physics.AllLayers,
            "Box5 Box10 Box15 Trigger20 Other25 Sphere30 Capsule35" },
        { QueryTriggerInteraction.Ignore, ~(1 << OtherLayer), "Box5 Box10 Box15 Sphere30 Capsule35" },
        { QueryTriggerInteraction.Collide, 1 << OtherLayer, "Other25" },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RayHitsEveryColliderCrossedOnceWithItsDistanceAndNormal(
        QueryTriggerInteraction triggers,
        int mask,
        string expected)
    {
        int count = Vexel.Physics.RaycastNonAlloc(AlongX, _hits, 110f, mask, triggers);

        RaycastHit[] sorted = _hits.Take(count).OrderBy(h => h.distance).ToArray();
        Assert.Equal(expected, string.Join(" ", sorted.Select(h => h.collider!.name)));
        foreach (RaycastHit hit in sorted)
        {
            // Half a box, the sphere's radius and the upright capsule's radius are all 0.5, so one
            // formula serves them all: Sphere30 is met at 29.5. The ray starts at x = 0, which
            // makes the distance and the point's x the same number.
            float face = hit.collider!.transform.position.x - 0.5f;
            Assert.Equal(face, hit.distance, 3);
            Assert.Equal(face, hit.point.x, 3);
            Assert.Equal(-1f, hit.normal.x, 3);
            Assert.Same(hit.collider.transform, hit.transform);
            Assert.Null(hit.rigidbody);
        }
    }

    /// <summary>
    /// Box15's near face is at 14.5, so a reach of 14.6 takes it in as the third hit and 14.4 stops
    /// at two; Box5's face is at 4.5.
    /// </summary>
    [Theory]
    [InlineData(14.6f, 3)]
    [InlineData(14.4f, 2)]
    [InlineData(4.4f, 0)]
    [InlineData(4.5f, 0)] // a hit exactly at the maximum distance is left out
    public void MaximumDistanceCutsTheRay(float maxDistance, int expected)
        => Assert.Equal(expected, Vexel.Physics.RaycastNonAlloc(AlongX, _hits, maxDistance, Vexel.Physics.AllLayers));

    [Fact]
    public void HitsAreCappedAtTheBufferLength()
    {
        var small = new RaycastHit[2];

        Assert.Equal(2, Vexel.Physics.RaycastNonAlloc(AlongX, small, 110f, Vexel.Physics.AllLayers));
        // The ray crosses more shapes than fit; both slots must be filled, but which two shapes
        // they hold is left open.
        Assert.All(small, h => Assert.NotNull(h.collider));
    }

    [Fact]
    public void ARayStartingInsideAColliderDoesNotHitIt()
    {
        var fromInside = new Ray(new Vector3(10f, 0f, 0f), Vector3.right);

        // Starts at Box10's centre and ends at x = 17, so only Box15 lies ahead within reach,
        // before the trigger at 20.
        int count = Vexel.Physics.RaycastNonAlloc(fromInside, _hits, 7f, Vexel.Physics.AllLayers);

        Assert.Equal("Box15", Assert.Single(_hits.Take(count)).collider!.name);
        Assert.True(Vexel.Physics.Raycast(fromInside, out RaycastHit nearest, 110f, Vexel.Physics.AllLayers));
        Assert.Equal("Box15", nearest.collider!.name);
        Assert.Equal(4.5f, nearest.distance, 3);
    }

    [Fact]
    public void RaycastReturnsTheNearestHitAndMissesAway()
    {
        Assert.True(Vexel.Physics.Raycast(new Vector3(12f, 0f, 0f), Vector3.left, out RaycastHit hit, 100f));
        Assert.Equal("Box10", hit.collider!.name);
        // Coming from x = 12, the ray meets Box10's far side at 10.5, and the normal points back
        // along +X.
        Assert.Equal(1.5f, hit.distance, 3);
        Assert.Equal(1f, hit.normal.x, 3);

        Assert.False(Vexel.Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.up, out RaycastHit none, 100f));
        // After a miss the out value holds no collider, so a caller can't mistake it for a hit.
        Assert.Null(none.collider);
    }

    /// <summary>
    /// The gap between Box5 and Box10 runs from 5.5 to 9.5, so a line from 5.6 to 9.4 is clear in
    /// either direction. The line from 19 to 21 crosses only the trigger, which is ignored.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, false)]
    [InlineData(0f, 4.6f, true)]
    [InlineData(5.6f, 9.4f, false)]
    [InlineData(9.4f, 5.6f, false)]
    [InlineData(12f, 5f, true)]
    [InlineData(19f, 21f, false)]
    public void LinecastSeesOnlyWhatLiesBetweenItsEnds(float from, float to, bool expected)
        => Assert.Equal(expected, Vexel.Physics.Linecast(
            new Vector3(from, 0f, 0f),
            new Vector3(to, 0f, 0f),
            Vexel.Physics.AllLayers,
            QueryTriggerInteraction.Ignore));

    [Fact]
    public void LinecastReportsTheNearestHit()
    {
        // The line crosses Box10 and Box5; nearest is counted from its first end, so Box10 is
        // reported at 12 - 10.5 = 1.5.
        Assert.True(Vexel.Physics.Linecast(new Vector3(12f, 0f, 0f), Vector3.zero, out RaycastHit hit));
        Assert.Equal("Box10", hit.collider!.name);
        Assert.Equal(1.5f, hit.distance, 3);
    }

    /// <summary>
    /// The sphere's right end is at 30.5: a query at 31.2 with radius 0.75 reaches down to 30.45
    /// and finds it, one at 31.3 stops at 30.55 and does not. At 12.5 with radius 2.1 the reach is
    /// 10.4 to 14.6, just into both boxes.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, "Box10")]
    [InlineData(12.5f, 2.1f, "Box10 Box15")]
    [InlineData(20f, 1f, "")]
    [InlineData(25f, 1f, "Other25")]
    [InlineData(31.2f, 0.75f, "Sphere30")]
    [InlineData(31.3f, 0.75f, "")]
    [InlineData(35f, 1.2f, "Capsule35")]
    public void SphereOverlapsUseTheExactFormAndLeaveTriggersOut(float x, float radius, string expected)
    {
        var found = new Collider[32];

        int count = Vexel.Physics.OverlapSphereNonAlloc(
            new Vector3(x, 0f, 0f), radius, found, Vexel.Physics.AllLayers, QueryTriggerInteraction.Ignore);

        Assert.Equal(expected, string.Join(" ", found.Take(count).Select(c => c.name).Order()));
    }

    [Fact]
    public void SphereOverlapsAreCappedAt32()
    {
        // The boxes' centres run from y = 50 to 53.9, all inside the query sphere from 47 to 57,
        // so 40 shapes compete for 32 places.
        for (int i = 0; i < 40; i++) PhysicsBuild.Box($"Crowd{i}", new Vector3(0f, 50f + i * 0.1f, 0f), Vector3.one);
        var found = new Collider[32];

        int count = Vexel.Physics.OverlapSphereNonAlloc(new Vector3(0f, 52f, 0f), 5f, found);

        Assert.Equal(32, count);
        // A full array could also come from one collider written twice; this rules that out.
        Assert.Equal(32, found.Distinct().Count());
    }

    /// <summary>
    /// In order: a point inside Box5 comes back unchanged, one before its face lands on x = 4.5,
    /// one off its edge lands on (5.5, 0.5, 0), and points above the sphere and capsule land on
    /// their tops at y = 0.5 and y = 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.2f, 0.1f, 5f, 0.2f, 0.1f)]
    [InlineData(3f, 0f, 0f, 4.5f, 0f, 0f)]
    [InlineData(7f, 2f, 0f, 5.5f, 0.5f, 0f)]
    [InlineData(30f, 3f, 0f, 30f, 0.5f, 0f)]
    [InlineData(35f, 4f, 0f, 35f, 1f, 0f)]
    public void ClosestPointReturnsAPointInsideAsItIsAndTheSurfaceOtherwise(
        float x,
        float y,
        float z,
        float ex,
        float ey,
        float ez)
    {
        var target = new Vector3(x, y, z);
        Collider collider = Nearest(target);

        Vector3 closest = collider.ClosestPoint(target);

        Assert.Equal(ex, closest.x, 3);
        Assert.Equal(ey, closest.y, 3);
        Assert.Equal(ez, closest.z, 3);
    }

    [Fact]
    public void BoundsFollowFormScaleAndRotation()
    {
        BoxCollider box = PhysicsBuild.Box("Scaled", new Vector3(0f, 20f, 0f), new Vector3(1f, 2f, 4f));
        box.center = new Vector3(0f, 1f, 0f);
        box.transform.localScale = new Vector3(2f, 1f, 1f);
        box.transform.rotation = Quaternion.Euler(0f, 90f, 0f);

        Bounds bounds = box.bounds;

        AssertNear(new Vector3(0f, 21f, 0f), bounds.center);
        // Scaling X by 2 turns (1, 2, 4) into (2, 2, 4), and the quarter turn about Y swaps X and
        // Z to give (4, 2, 2).
        AssertNear(new Vector3(4f, 2f, 2f), bounds.size);
        AssertNear(new Vector3(0f, 0f, 0f), PhysicsBuild.Sphere("S", Vector3.zero, 1f).bounds.center);
        AssertNear(new Vector3(1f, 2f, 1f), PhysicsBuild.Capsule("C", Vector3.zero, 0.5f, 2f).bounds.size);
    }

    // Offset and turned forms at angles off the axes, against the box around the form's own extreme points.
    [Theory]
    [InlineData("box", 30f, 45f, 0f)]
    [InlineData("box", -70f, 10f, 120f)]
    [InlineData("sphere", 30f, 45f, 0f)]
    [InlineData("capsule", 30f, 45f, 0f)]
    [InlineData("capsule", 80f, -35f, 15f)]
    public void BoundsOfOffsetTurnedFormsHoldTheirExtremePoints(string form, float x, float y, float z)
    {
        var at = new Vector3(2f, 5f, -1f);
        var centre = new Vector3(0.5f, -0.25f, 1f);
        Collider collider;
        var extremes = new List<Vector3>();
        // The radius added around the extreme points after they are turned. A round end looks the
        // same from all sides, so its reach along the world axes does not depend on the rotation.
        float grow = 0f;
        switch (form)
        {
            case "box":
                BoxCollider box = PhysicsBuild.Box("B", at, new Vector3(1f, 2f, 3f));
                box.center = centre;
                box.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
                for (int i = 0; i < 8; i++)
                {
                    // The three low bits of i choose the signs: i = 5 gives (1, -1, 1). The scale
                    // is left out here because TransformPoint applies it below.
                    var corner = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
                    extremes.Add(centre + Vector3.Scale(corner, new Vector3(0.5f, 1f, 1.5f)));
                }
                collider = box;
                break;
            case "sphere":
                SphereCollider sphere = PhysicsBuild.Sphere("S", at, 0.75f);
                sphere.center = centre;
                extremes.Add(centre);
                grow = 0.75f;
                collider = sphere;
                break;
            default:
                CapsuleCollider capsule = PhysicsBuild.Capsule("C", at, 0.5f, 3f);
                capsule.center = centre;
                capsule.direction = 0;
                // Height 3 less a radius of 0.5 at either end leaves a core 2 long, so its ends
                // lie 1 from the centre, along local X for direction 0.
                extremes.Add(centre + new Vector3(-1f, 0f, 0f));
                extremes.Add(centre + new Vector3(1f, 0f, 0f));
                grow = 0.5f;
                collider = capsule;
                break;
        }
        collider.transform.rotation = Quaternion.Euler(x, y, z);
        // Starting from the infinities lets the first point set both ends, so the box is not
        // stretched to take in the origin.
        Vector3 min = Vector3.positiveInfinity, max = Vector3.negativeInfinity;
        foreach (Vector3 local in extremes)
        {
            Vector3 world = collider.transform.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        Bounds bounds = collider.bounds;

        AssertNear(min - new Vector3(grow, grow, grow), bounds.min);
        AssertNear(max + new Vector3(grow, grow, grow), bounds.max);
    }

    [Fact]
    public void AColliderMovedThisFrameAnswersTheNextQueryWithoutAStep()
    {
        BoxCollider box = PhysicsBuild.Box("Mover", new Vector3(0f, 10f, 0f), Vector3.one);
        // Finds the box at its old place first, so the miss after the move shows that the old
        // place was given up.
        Assert.True(Vexel.Physics.Raycast(new Vector3(0f, 10f, -5f), Vector3.forward, out _, 10f));

        box.transform.position = new Vector3(3f, 10f, 0f);

        Assert.False(Vexel.Physics.Raycast(new Vector3(0f, 10f, -5f), Vector3.forward, out _, 10f));
        Assert.True(Vexel.Physics.Raycast(new Vector3(3f, 10f, -5f), Vector3.forward, out RaycastHit hit, 10f));
        Assert.Equal(4.5f, hit.distance, 3);
        AssertNear(new Vector3(3f, 10f, 0f), box.bounds.center);
    }

    [Fact]
    public void DisabledInactiveAndDestroyedCollidersAreGoneFromQueries()
    {
        BoxCollider box = PhysicsBuild.Box("Gone", new Vector3(0f, -10f, 0f), Vector3.one);
        var down = new Ray(new Vector3(0f, -5f, 0f), Vector3.down);
        Assert.True(Vexel.Physics.Raycast(down, out _, 10f));

        box.enabled = false;
        Assert.False(Vexel.Physics.Raycast(down, out _, 10f));
        // Switched back on before the object is made inactive, so the next miss comes from the
        // object's state alone.
        box.enabled = true;
        box.gameObject.SetActive(false);
        Assert.False(Vexel.Physics.Raycast(down, out _, 10f));
        box.gameObject.SetActive(true);
        Assert.True(Vexel.Physics.Raycast(down, out _, 10f));
        // Destroys the component and not its game object; the collider must leave the queries all
        // the same.
        EngineObject.DestroyImmediate(box);
        Assert.False(Vexel.Physics.Raycast(down, out _, 10f));
    }

    /// <summary>
    /// Chooses by distance to the transform, not to the surface. From (7, 2, 0) both Box5 and Box10
    /// are within 3, and Box5's centre is nearer at about 2.8 against 3.6. First throws when
    /// nothing is in reach.
    /// </summary>
    private static Collider Nearest(Vector3 point)
    {
        var found = new Collider[8];
        int count = Vexel.Physics.OverlapSphereNonAlloc(point, 3f, found);
        return found.Take(count).OrderBy(c => (c.transform.position - point).sqrMagnitude).First();
    }

    /// <summary>
    /// Compares to two decimals, which leaves room for the rounding of turned and scaled corners.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.z, actual.z, 2);
    }
}
