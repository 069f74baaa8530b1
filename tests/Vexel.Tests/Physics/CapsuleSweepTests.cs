/*
 * Checks CapsuleSweep, which moves an upright capsule along a straight line against one collider
 * shape, by comparing it with the physics library's sweep and with answers worked out by hand.
 * Each test names a shape, Build places it and syncs the physics world, and the test then calls
 * TryCast on the resulting ColliderShape. TryCast gives two answers: its return value says whether
 * it covers the shape, and its hit output says whether the path meets it. Random placements are
 * judged against LibrarySweep and by measuring the contact itself, fixed placements against their
 * expected numbers. Shapes that TryCast declines must get the library's result through Sweep.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// The mover's exact sweep against the library's general one, which stops short within 1e-4 of the surface: the
/// times agree within that gap over the cosine of the incidence, the normals within a few hundredths of a degree,
/// and the touching point is on the shape, one radius from the mover's axis, where the contact is a single point.
/// </summary>
public sealed class CapsuleSweepTests : EngineTestBase
{
    /// <summary>
    /// Reach within which a hit counts. Random starts lie under 7 m from the centre, so a real hit
    /// comes well before 20.
    /// </summary>
    private const float Far = 20f;
    /// <summary>
    /// Off the origin, so world positions and positions relative to the shape differ, and expected
    /// points need Centre added.
    /// </summary>
    private static readonly Vector3 Centre = new(1f, 2f, 3f);

    /// <summary>
    /// Each name must match an arm of Build, and TryCast must return true for its shape. The tilted
    /// box and the capsule leaning a hair stay out because TryCast declines them.
    /// </summary>
    public static TheoryData<string> Covered => new()
    {
        "box", "yawed box", "box on its side", "sphere", "upright capsule", "lying capsule", "tilted capsule",
    };

    private ColliderShape Build(string name)
    {
        // The covered boxes keep one of their own axes vertical: the one on its side stands on its
        // X axis, rolled by 90 degrees. The tilted box, pitched by 20, has none. The last arm
        // serves "capsule leaning a hair", but any unknown name lands there too.
        Collider collider = name switch
        {
            "box" => Turned(Box(), 0f, 0f, 0f),
            "yawed box" => Turned(Box(), 0f, 30f, 0f),
            "box on its side" => Turned(Box(), 0f, 40f, 90f),
            "tilted box" => Turned(Box(), 20f, 0f, 0f),
            "sphere" => PhysicsBuild.Sphere("Sphere", Centre, 0.7f),
            "upright capsule" => Capsule(),
            "lying capsule" => Lying(Capsule()),
            "tilted capsule" => Turned(Capsule(), 35f, 10f, 0f),
            _ => Turned(Capsule(), 0.01f, 0f, 0f),
        };
        // Rotation and direction are set after the collider is made, so the world must be synced
        // before the shape is swept.
        Engine.PhysicsWorld.Sync();
        return collider.Shape;
    }

    private static BoxCollider Box() => PhysicsBuild.Box("Box", Centre, new Vector3(2f, 1f, 3f));

    private static CapsuleCollider Capsule() => PhysicsBuild.Capsule("Capsule", Centre, 0.4f, 2.4f);

    private static Collider Turned(Collider collider, float x, float y, float z)
    {
        collider.transform.rotation = Quaternion.Euler(x, y, z);
        return collider;
    }

    private static Collider Lying(CapsuleCollider capsule)
    {
        // Lays the capsule along X without turning its transform: its ends are then 1.2 from the
        // centre on X and its side 0.4 on Z.
        capsule.direction = 0;
        return capsule;
    }

    [Theory]
    [MemberData(nameof(Covered))]
    public void AgreesWithTheLibrarysSweepOverRandomPlacements(string name)
    {
        ColliderShape shape = Build(name);
        // The fixed seed repeats the same placements, so the index in a failure message finds its
        // sweep again. Adding or reordering a draw changes all that follow.
        var random = new System.Random(11);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        int placements = 3000, grazes = 0, hits = 0;
        for (int i = 0; i < placements; i++)
        {
            // Every fifth mover has no straight part and is a plain sphere, the limit where both
            // caps share a centre.
            float r = 0.2f + (float)random.NextDouble() * 0.4f, h = i % 5 == 0 ? 0f : (float)random.NextDouble();
            JVector from = Centre.ToJ() + new JVector(Next(4f), Next(4f), Next(4f));
            // Half the sweeps aim past the shape's box corners by about the radius: edges and corners are grazed.
            JVector aim = i % 2 == 0
                ? Centre.ToJ() + new JVector(Next(2f), Next(2f), Next(2f))
                : Corner(shape, random) + JVector.Normalize(new JVector(Next(1f), Next(1f), Next(1f))) * r;
            JVector along = JVector.Normalize(aim - from);
            Assert.True(CapsuleSweep.TryCast(shape, from, along, r, h, out bool hit, out JVector point,
                out JVector normal, out float lambda));
            bool library = LibrarySweep(shape, r, h, from, along, out JVector libraryNormal, out float libraryLambda);
            if (hit != library)
            {
                // Only a path that comes within the library's gap of the surface, no nearer, may split them.
                Assert.True(Hits(shape, r + 2e-4f, h, from, along) && !Hits(shape, r - 2e-4f, h, from, along),
                    $"{name} {i}: from {from} along {along}, r {r} h {h}: ours {hit}, the library's {library}");
                grazes++;
                continue;
            }
            if (!hit) continue;
            hits++;
            string at = $"{name} {i}: from {from} along {along}, r {r} h {h}, lambda {lambda}";
            // Cosine of the angle between the reversed path and the normal: 1 head on, near 0 when
            // grazing.
            float incidence = -JVector.Dot(normal, along);
            // The library stops early by its gap divided by the incidence, so our time is normally
            // the later one. Head on the allowance is 1.1e-4 + 1e-4 = 2.1e-4; the floor of 0.02
            // caps it at 5.6e-3 for the flattest grazes.
            Assert.True(lambda - libraryLambda >= -3e-5f
                && lambda - libraryLambda <= 1.1e-4f / MathF.Max(incidence, 0.02f) + 1e-4f,
                $"{at}: the library's {libraryLambda}, incidence {incidence}");
            // A dot product of 0.9995 is about 1.8 degrees. Flatter hits are left out of this
            // comparison, but AssertTouches still measures them.
            if (incidence > 0.1f) Assert.True(JVector.Dot(normal, libraryNormal) > 0.9995f, at);
            AssertTouches(shape, r, h, from + lambda * along, point, normal, at);
        }
        // Of 3000 placements fewer than 30 may be split verdicts, and more than 750 must hit, or
        // the loop would prove little.
        Assert.True(grazes * 100 < placements, $"{grazes} grazes");
        Assert.True(hits * 4 > placements, $"{hits} hits");
    }

    /// <summary>
    /// Directions and normals need not have unit length, since the test normalises them; times are
    /// distances along the unit direction. For example, from (3, 3, 0) the mover's lower end is at
    /// y 2.5, (2, 2) from the edge at (1, 0.5), so the time is 2.8284 - 0.5 = 2.3284.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3, Vector3> Placements => new()
    {
        // shape, start and direction (from the shape's centre, in its frame), time (−1: none), normal, point.
        { "box", new(4f, 0f, 0f), new(-1f, 0f, 0f), 2.5f, new(1f, 0f, 0f), new(1f, 0f, 0f) },
        { "box", new(0.3f, 3f, 0.2f), new(0f, -1f, 0f), 1.5f, new(0f, 1f, 0f), new(0.3f, 0.5f, 0.2f) },
        { "box", new(3f, 3f, 0f), new(-1f, -1f, 0f), 2.3284271f, new(1f, 1f, 0f), new(1f, 0.5f, 0f) },
        { "box", new(2.7320508f, 2.7320508f, 3.2320508f), new(-1f, -1f, -1f), 2.5f, new(1f, 1f, 1f),
            new(1f, 0.5f, 1.5f) },
        { "box", new(3.1213203f, 0f, 3.6213203f), new(-1f, 0f, -1f), 2.5f, new(1f, 0f, 1f), new(1f, 0f, 1.5f) },
        // Beside an edge, a thousandth clear of it, then a thousandth within: only its end is met.
        { "box", new(4f, 1.3542605f, 1.8542605f), new(-1f, 0f, 0f), -1f, default, default },
        { "box", new(4f, 1.3528463f, 1.8528463f), new(-1f, 0f, 0f), 2.968393f, new(0.063214f, 0.705693f, 0.705693f),
            new(1f, 0.5f, 1.5f) },
        { "box", new(0f, 1.5003f, 0f), new(1f, 0f, 0f), -1f, default, default },
        { "box", new(0f, 0f, 0f), new(-1f, 0f, 0f), -1f, default, default },
        { "box", new(1.5005f, 0f, 0f), new(-1f, 0f, 0f), 5e-4f, new(1f, 0f, 0f), new(1f, 0f, 0f) },
        { "box", new(1.5f, 0f, 0f), new(1f, 0f, 0f), -1f, default, default },
        { "box", new(4f, 0f, 0f), default, -1f, default, default },
        { "yawed box", new(4f, 0f, 0f), new(-1f, 0f, 0f), 2.5f, new(1f, 0f, 0f), new(1f, 0f, 0f) },
        { "yawed box", new(3f, 3f, 0f), new(-1f, -1f, 0f), 2.3284271f, new(1f, 1f, 0f), new(1f, 0.5f, 0f) },
        { "yawed box", new(2.7320508f, 2.7320508f, 3.2320508f), new(-1f, -1f, -1f), 2.5f, new(1f, 1f, 1f),
            new(1f, 0.5f, 1.5f) },
        { "sphere", new(3f, 0.2f, 0f), new(-1f, 0f, 0f), 1.8f, new(1f, 0f, 0f), new(0.7f, 0f, 0f) },
        { "sphere", new(0f, 3f, 0f), new(0f, -1f, 0f), 1.3f, new(0f, 1f, 0f), new(0f, 0.7f, 0f) },
        { "upright capsule", new(3f, 0f, 0f), new(-1f, 0f, 0f), 2.1f, new(1f, 0f, 0f), new(0.4f, 0f, 0f) },
        { "upright capsule", new(0f, 4f, 0f), new(0f, -1f, 0f), 1.8f, new(0f, 1f, 0f), new(0f, 1.2f, 0f) },
        { "lying capsule", new(0f, 0f, 3f), new(0f, 0f, -1f), 2.1f, new(0f, 0f, 1f), new(0f, 0f, 0.4f) },
        { "lying capsule", new(3f, 0f, 0f), new(-1f, 0f, 0f), 1.3f, new(1f, 0f, 0f), new(1.2f, 0f, 0f) },
    };

    // The mover: radius 0.5, straight part 1. Rows of the yawed box are turned with it.
    [Theory]
    [MemberData(nameof(Placements))]
    public void MeetsWhatItMustWhereItMust(string name, Vector3 start, Vector3 direction, float time, Vector3 normal,
        Vector3 point)
    {
        ColliderShape shape = Build(name);
        // Yaw leaves the upright mover unchanged, so the plain box's times hold for the yawed box
        // once start, direction, normal and point are turned.
        Quaternion turn = name == "yawed box" ? Quaternion.Euler(0f, 30f, 0f) : Quaternion.identity;
        JVector from = (Centre + turn * start).ToJ();
        // A zero direction is passed on as exactly zero, and must give no hit.
        JVector along = direction == Vector3.zero ? JVector.Zero : (turn * direction.normalized).ToJ();

        Assert.True(CapsuleSweep.TryCast(shape, from, along, 0.5f, 0.5f, out bool hit, out JVector p, out JVector n,
            out float lambda));
        bool library = LibrarySweep(shape, 0.5f, 0.5f, from, along, out _, out float libraryLambda);

        Assert.Equal(time >= 0f, hit);
        Assert.True(hit == library, $"the library's {libraryLambda}");
        if (!hit) return;
        Assert.Equal(time, lambda, 4);
        // No floor on the incidence is needed here: the flattest row, at 0.0632, allows about
        // 1.8e-3.
        Assert.InRange(lambda - libraryLambda, -3e-5f, 1.1e-4f / -JVector.Dot(n, along) + 1e-4f);
        AssertNear(turn * normal.normalized, n.ToV());
        AssertNear(Centre + turn * point, p.ToV());
    }

    // The library's answers here are its tolerance's: a start in touch gets now a hit a hair away, now none.
    [Theory]
    [InlineData("box", 0f, -1f, 0f, true)]
    [InlineData("box", 5e-5f, -1f, 0f, true)]
    [InlineData("box", -5e-5f, -0.6f, 0.8f, true)]
    [InlineData("box", 0f, 1f, 0f, false)]
    [InlineData("box", 0f, 0f, 1f, false)]
    [InlineData("box", -0.01f, -1f, 0f, false)]
    [InlineData("sphere", 0f, -1f, 0f, true)]
    [InlineData("sphere", 0f, 0f, 1f, false)]
    [InlineData("sphere", -0.01f, -1f, 0f, false)]
    [InlineData("lying capsule", 0f, -1f, 0f, true)]
    [InlineData("lying capsule", -0.01f, -1f, 0f, false)]
    public void AStartInTouchStopsOnlyAMoveInward(string name, float clearance, float x, float z, bool stops)
    {
        // The clearance decides the case: within 5e-5 either way the start counts as touching,
        // while 0.01 deep counts as inside and gives no hit, even moving inward.
        ColliderShape shape = Build(name);
        // Beside the shape on X, the mover's radius 0.5 and the clearance out from its side.
        float side = name switch { "box" => 1f, "sphere" => 0.7f, _ => 1.2f };
        JVector from = (Centre + new Vector3(side + 0.5f + clearance, 0f, 0f)).ToJ();
        JVector along = JVector.Normalize(new JVector(x, 0f, z));

        Assert.True(CapsuleSweep.TryCast(shape, from, along, 0.5f, 0.5f, out bool hit, out JVector point,
            out JVector normal, out float lambda));

        Assert.Equal(stops, hit);
        if (!hit) return;
        // Exactly zero, also when the start is 5e-5 short of the surface.
        Assert.Equal(0f, lambda);
        AssertNear(Vector3.right, normal.ToV());
        AssertNear(Centre + new Vector3(side, 0f, 0f), point.ToV());
    }

    [Theory]
    [InlineData("tilted box")]
    [InlineData("capsule leaning a hair")]
    public void LeavesWhatItDoesNotCoverToTheLibrary(string name)
    {
        ColliderShape shape = Build(name);
        JVector from = (Centre + new Vector3(4f, 0.3f, 0.2f)).ToJ(), along = -JVector.UnitX;

        // False means "not covered", not "missed": Sweep must then hit, with exactly the library's
        // distance.
        Assert.False(CapsuleSweep.TryCast(shape, from, along, 0.5f, 0.5f, out _, out _, out _, out _));
        Assert.True(CapsuleSweep.Sweep(shape, 0.5f, 0.5f, from, along, out _, out _, out float lambda));
        Assert.True(LibrarySweep(shape, 0.5f, 0.5f, from, along, out _, out float libraryLambda));
        Assert.Equal(libraryLambda, lambda);
    }

    private static bool LibrarySweep(ColliderShape shape, float r, float h, JVector from, JVector along,
        out JVector normal, out float lambda)
    {
        // A distance of zero counts as a miss, so a start in touch or overlap is no hit here.
        bool hit = shape.Sweep(SupportPrimitives.CreateCapsule(r, h), JQuaternion.Identity, from, along, out _,
            out _, out normal, out lambda) && lambda > 0f && lambda < Far;
        // Turns the normal against the path, the side on which CapsuleSweep reports its own, so
        // the two can be compared.
        if (JVector.Dot(normal, along) > 0f) normal = -normal;
        return hit;
    }

    private static bool Hits(ColliderShape shape, float r, float h, JVector from, JVector along)
        => CapsuleSweep.TryCast(shape, from, along, r, h, out bool hit, out _, out _, out float lambda) && hit
            && lambda < Far;

    // The point is on the shape's surface, seen from a little way out along the normal, and one radius from the
    // mover's axis.
    private static void AssertTouches(ColliderShape shape, float r, float h, JVector centre, JVector point,
        JVector normal, string at)
    {
        const float Step = 1e-2f;
        // A ray from 0.01 out, cast back along the normal, must travel 0.01 to the surface; any
        // difference is the point's error.
        Assert.True(shape.RayCast(point + Step * normal, -normal, out _, out float seen), at);
        Assert.True(MathF.Abs(seen - Step) < 5e-5f, $"{at}: {seen - Step} off the surface");
        // Height of the nearest point on the mover's straight part. With h 0.5, a contact 0.9
        // above the centre clamps to 0.5, so the distance is measured from the upper cap's centre.
        float s = Math.Clamp(point.Y - centre.Y, -h, h);
        float fromAxis = (point - (centre + new JVector(0f, s, 0f))).Length();
        Assert.True(MathF.Abs(fromAxis - r) < 5e-5f, $"{at}: {fromAxis} from the mover's axis");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True((expected - actual).magnitude < 2e-4f, $"{expected} expected, {actual} found");

    /// <summary>
    /// The three bits of the number choose Min or Max on X, Y and Z: 5 gives Max.X, Min.Y, Max.Z.
    /// The box is the world-aligned one, so for round or turned shapes its corners lie off the
    /// surface.
    /// </summary>
    private static JVector Corner(ColliderShape shape, System.Random random)
    {
        JBoundingBox box = shape.WorldBoundingBox;
        int corner = random.Next(8);
        return new JVector((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
            (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
    }
}
