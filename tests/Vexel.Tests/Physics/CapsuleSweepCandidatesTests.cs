using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// A move's sweeps served from the leaves gathered at its first one: the same hits, bit for bit, as sweeps that walk
/// the trees, in a seeded crowd of every shape and rule a mover meets; and ordinary moves are served so throughout,
/// while a move among more leaves than are kept walks the trees.
/// </summary>
public sealed class CapsuleSweepCandidatesTests : EngineTestBase
{
    private const float Radius = 0.5f;
    private const float HalfLength = 0.5f;
    private readonly System.Random _random = new(9);
    private readonly CharacterController _mover;

    public CapsuleSweepCandidatesTests()
    {
        PhysicsBuild.Ground();
        var go = new GameObject("Mover");
        go.transform.position = new Vector3(0f, 0.5f, 0f);
        _mover = go.AddComponent<CharacterController>();
        _mover.center = new Vector3(0f, 1f, 0f);
        Assert.Equal(CollisionFlags.Below, _mover.Move(Vector3.down));
    }

    private PhysicsWorld World => Engine.PhysicsWorld;

    // Some sweeps leave the box the move gathered and walk the trees; a crowd whose shapes' own boxes reach the
    // gathered one past the room kept makes most of them do so.
    [Theory]
    [InlineData(40, true)]
    [InlineData(400, true)]
    [InlineData(1200, false)]
    public void SweepsOfAMoveHitWhatSweepsThroughTheTreesHit(int crowd, bool mostServed)
    {
        for (int i = 0; i < crowd; i++) Place(i);
        Vexel.Physics.SyncTransforms();
        int covered = 0;
        for (int move = 0; move < 150; move++)
        {
            var centre = new Vector3(Next(3f), 1.2f + Next(0.8f), Next(3f));
            float reach = 0.1f + Unit() * 0.5f, rise = 0.3f;
            (Vector3 From, Vector3 Direction, float Distance)[] sweeps = Enumerable.Range(0, 4)
                .Select(k => (centre + Offset(k == 3 ? reach * 2f : reach), Direction(), Unit() * reach))
                .ToArray();

            World.BeginMoveSweeps(_mover, centre, reach, reach, rise);
            string[] served = sweeps.Select(s => Sweep(s.From, s.Direction, s.Distance)).ToArray();
            covered += World.MoveSweeps.CoveredSweeps;
            World.EndMoveSweeps();

            for (int k = 0; k < sweeps.Length; k++)
            {
                (Vector3 from, Vector3 direction, float distance) = sweeps[k];
                Assert.True(Sweep(from, direction, distance) == served[k],
                    $"move {move} sweep {k} from {from} along {direction} for {distance}: {served[k]}");
            }
        }
        // Of the 600 sweeps, one in four starts past its move's reach.
        Assert.True(mostServed ? covered > 300 : covered < 300, $"{covered} sweeps served from gatherings");
    }

    // Along the ground, into a wall's corner, up a step (up, across, down), and falling: every sweep is served.
    [Theory]
    [InlineData("ground", 0.15f, -0.1f, 2)]
    [InlineData("corner", 0.4f, -0.1f, 3)]
    [InlineData("step", 0.12f, -0.05f, 4)]
    [InlineData("air", 0.1f, -0.3f, 1)]
    public void EverySweepOfAnOrdinaryMoveIsServedFromOneGathering(string scene, float across, float down,
        int leastSweeps)
    {
        switch (scene)
        {
            case "corner":
                PhysicsBuild.Box("Wall", new Vector3(1.2f, 2f, 0f), new Vector3(1f, 4f, 4f));
                PhysicsBuild.Box("Side", new Vector3(0f, 2f, 1.2f), new Vector3(4f, 4f, 1f));
                break;
            case "step":
                PhysicsBuild.Box("Step", new Vector3(1.42f, 0.1f, 0f), new Vector3(2f, 0.2f, 4f));
                break;
            case "air":
                _mover.transform.position = new Vector3(0f, 3f, 0f);
                break;
        }
        Vector3 start = _mover.transform.position;

        _mover.Move(new Vector3(across, down, across * 0.5f));

        Assert.True(World.MoveSweeps.Sweeps >= leastSweeps, $"{World.MoveSweeps.Sweeps} sweeps");
        Assert.Equal(World.MoveSweeps.Sweeps, World.MoveSweeps.CoveredSweeps);
        Vector3 end = _mover.transform.position;
        if (scene == "step") Assert.True(end.y > start.y + 0.1f, $"from {start} to {end}: the step not climbed");
    }

    // A leaning capsule reaches out past the ground rectangle of its straight part's nearer box corners: a sweep
    // that passes its upper end just within the summed radii, on the far side from its middle, still hits it.
    [Theory]
    [InlineData(80f, 45f, false)]
    [InlineData(80f, 45f, true)]
    [InlineData(45f, 30f, true)]
    [InlineData(60f, 135f, false)]
    [InlineData(20f, 200f, true)]
    [InlineData(0f, 0f, true)]
    public void ASweepGrazingALeaningCapsulesEndHitsItAsTheTreesDo(float lean, float yaw, bool onBody)
    {
        const float otherRadius = 0.3f, height = 3f;
        var centre = new Vector3(0.5f, 2.5f, -0.3f);
        CapsuleCollider other = PhysicsBuild.Capsule("leaning", centre, otherRadius, height);
        other.transform.rotation = Quaternion.Euler(lean, yaw, 0f);
        if (onBody) other.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        Vexel.Physics.SyncTransforms();
        Vector3 axis = other.transform.rotation * Vector3.up;
        Vector3 tip = centre + axis * (height * 0.5f - otherRadius);
        var outward = new Vector3(axis.x, 0f, axis.z);
        outward = outward.sqrMagnitude > 1e-6f ? outward.normalized : Vector3.right;
        var across = new Vector3(-outward.z, 0f, outward.x);
        Vector3 from = tip + outward * (Radius + otherRadius - 0.02f) - across * 2f;

        World.BeginMoveSweeps(_mover, from + across * 2f, 2.5f, 2.5f, 0f);
        string served = Sweep(from, across, 4f);
        int covered = World.MoveSweeps.CoveredSweeps;
        World.EndMoveSweeps();

        Assert.Equal(1, covered);
        Assert.StartsWith("leaning ", served);
        Assert.Equal(Sweep(from, across, 4f), served);
    }

    [Fact]
    public void AMoveAmongMoreLeavesThanAreKeptWalksTheTrees()
    {
        for (int i = 0; i < 80; i++)
        {
            float angle = i * 0.25f, distance = 0.6f + i * 0.001f;
            PhysicsBuild.Sphere($"p{i}", new Vector3(MathF.Cos(angle) * distance, 0.5f + i % 4 * 0.4f,
                MathF.Sin(angle) * distance), 0.05f);
        }

        _mover.Move(new Vector3(0.15f, -0.1f, 0f));

        Assert.True(World.MoveSweeps.Sweeps >= 1, $"{World.MoveSweeps.Sweeps} sweeps");
        Assert.Equal(0, World.MoveSweeps.CoveredSweeps);
    }

    private string Sweep(Vector3 from, Vector3 direction, float distance)
    {
        if (!World.SweepCapsule(_mover, Radius, HalfLength, from, direction, distance, out SweepHit hit)) return "none";
        return $"{hit.Collider.name} {Bits(hit.Distance)} {Bits(hit.Point.x)} {Bits(hit.Point.y)} {Bits(hit.Point.z)} "
            + $"{Bits(hit.Normal.x)} {Bits(hit.Normal.y)} {Bits(hit.Normal.z)}";
    }

    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8");

    // Upright and leaning boxes and capsules (the library answers leaning boxes), static or on bodies, spheres, other
    // movers (one that detects no collisions), a trigger, a layer the mover passes through and pairs it ignores.
    private void Place(int i)
    {
        var at = new Vector3(Next(3.5f), 1f + Next(1f), Next(3.5f));
        Collider collider;
        switch (i % 8)
        {
            case 0:
            case 1:
                collider = PhysicsBuild.Box($"box{i}", at, new Vector3(0.2f + Unit(), 0.2f + Unit(), 0.2f + Unit()),
                    trigger: i % 16 == 1);
                collider.transform.rotation = i % 3 == 0
                    ? Quaternion.Euler(Next(60f), Next(180f), Next(60f))
                    : Quaternion.Euler(0f, Next(180f), 0f);
                break;
            case 2:
                collider = PhysicsBuild.Sphere($"sphere{i}", at, 0.1f + Unit() * 0.4f, layer: i % 5 == 0 ? 1 : 0);
                break;
            case 3:
            case 4:
                collider = PhysicsBuild.Capsule($"capsule{i}", at, 0.1f + Unit() * 0.3f, 0.8f + Unit() * 1.5f);
                if (i % 3 != 0) collider.transform.rotation = Quaternion.Euler(Next(80f), Next(180f), 0f);
                // On a body the cheap bound is asked first, also of one whose pair is ignored.
                if (i % 8 == 3) collider.gameObject.AddComponent<Rigidbody>().isKinematic = true;
                if (i % 24 == 11) Vexel.Physics.IgnoreCollision(_mover, collider);
                break;
            case 5:
                collider = PhysicsBuild.Box($"ignored{i}", at, new Vector3(0.3f, 0.3f, 0.3f));
                Vexel.Physics.IgnoreCollision(_mover, collider);
                break;
            default:
                var go = new GameObject($"mover{i}");
                go.transform.position = at;
                var other = go.AddComponent<CharacterController>();
                other.radius = 0.2f + Unit() * 0.3f;
                other.height = 1f + Unit();
                other.detectCollisions = i % 16 != 7;
                collider = other;
                break;
        }
    }

    private Vector3 Offset(float reach) => new(Next(reach), Next(reach), Next(reach));

    // Every third one along an axis, so a direction with zero components is swept too.
    private Vector3 Direction() => _random.Next(3) switch
    {
        0 => new Vector3(0f, MathF.CopySign(1f, Next(1f)), 0f),
        _ => new Vector3(Next(1f), Next(1f), Next(1f)).normalized,
    };

    private float Next(float range) => (float)(_random.NextDouble() * 2 - 1) * range;

    private float Unit() => (float)_random.NextDouble();
}
