/*
 * Drives a CharacterController with explicit displacements and checks the returned CollisionFlags
 * and the final position against boxes at known coordinates. xUnit builds a new instance for every
 * test case, so each starts from the constructor's ground and a mover hanging at y = 3. Tests that
 * need a standing mover place their obstacles and then call Land. Move acts at once, without an
 * engine step; Engine.Step appears where rigid bodies or the frame time matter. CratePusher sits
 * on the mover's object, records what its moves hit and pushes loose bodies.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

public sealed class CharacterControllerTests : EngineTestBase
{
    /// <summary>
    /// Seconds per engine step. Move never receives it, because its argument is a distance and not
    /// a speed.
    /// </summary>
    private const float Frame = 0.02f;
    private readonly CharacterController _mover;

    public CharacterControllerTests()
    {
        PhysicsBuild.Ground();
        var go = new GameObject("Mover");
        go.transform.position = new Vector3(0f, 3f, 0f);
        _mover = go.AddComponent<CharacterController>();
        // Raises the capsule so its lower end is at the transform's position. Position.y therefore
        // reads as the height of the feet, and Position.y + 2 as the top of the head.
        _mover.center = new Vector3(0f, 1f, 0f);
    }

    private Vector3 Position => _mover.transform.position;

    [Fact]
    public void FallsAndLandsOnTheGround()
    {
        // From y = 3 this ends at y = 1, still clear of the ground. The second move would end at y
        // = -1, so the ground has to cut it short.
        CollisionFlags flags = _mover.Move(Vector3.down * 2f);
        Assert.Equal(CollisionFlags.None, flags);
        Assert.False(_mover.isGrounded);

        flags = _mover.Move(Vector3.down * 2f);

        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(_mover.isGrounded);
        Assert.InRange(Position.y, 0f, _mover.skinWidth + 0.01f);
        // Pushing down while already standing must report the ground again, not only on the move
        // that lands.
        Assert.Equal(CollisionFlags.Below, _mover.Move(Vector3.down * 0.1f));
    }

    [Fact]
    public void WalksIntoAWallAndStopsOneRadiusAway()
    {
        // The box is 1 wide and centred on x = 5.5, so its near face is at x = 5.
        PhysicsBuild.Box("Wall", new Vector3(5.5f, 2f, 0f), new Vector3(1f, 4f, 4f));
        Land();

        CollisionFlags flags = CollisionFlags.None;
        // Ten moves of 1 would reach x = 10 without the wall. The small downward part keeps the
        // ground in the result, and only the last move's flags are kept, when the mover already
        // leans on the wall.
        for (int i = 0; i < 10; i++) flags = _mover.Move(new Vector3(1f, -0.1f, 0f));

        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
        Assert.InRange(5f - Position.x, _mover.radius, _mover.radius + _mover.skinWidth + 0.01f);
    }

    // A mover set down on the ground, in touch or a hair into it, stands there: the move down stops at once
    // instead of passing into the floor as from an overlap. A deeper start is passed over and falls through.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(5e-5f, true)]
    [InlineData(-5e-5f, true)]
    [InlineData(-0.3f, false)]
    public void AMoverSetDownOnTheGroundStandsOnIt(float clearance, bool stands)
    {
        _mover.transform.position = new Vector3(0f, clearance, 0f);

        CollisionFlags flags = CollisionFlags.None;
        // Five moves add up to 0.5, so the start at -0.3 falls freely to about -0.8, which is
        // under the -0.7 limit checked below.
        for (int i = 0; i < 5; i++) flags = _mover.Move(Vector3.down * 0.1f);

        Assert.Equal(stands ? CollisionFlags.Below : CollisionFlags.None, flags);
        // A standing mover must keep its starting height to five decimals, so it may not be lifted
        // out to the skin width either.
        if (stands) Assert.Equal(clearance, Position.y, 5);
        else Assert.True(Position.y < -0.7f, $"y = {Position.y}");
    }

    // One long move, far past where it starts: the nearer wall stops it whichever layer each wall is on, and a
    // wall only at the far end of the move still does.
    [Theory]
    [InlineData(12f, 0, 20f, 3)]
    [InlineData(12f, 3, 20f, 0)]
    [InlineData(20f, 3, 12f, 0)]
    [InlineData(25f, 0, 0f, -1)]
    public void ALongMoveStopsAtTheNearestWallOfAnyLayer(float nearX, int nearLayer, float farX, int farLayer)
    {
        // Adding half the box's width puts the face towards the mover exactly at nearX.
        PhysicsBuild.Box("Near", new Vector3(nearX + 0.5f, 2f, 0f), new Vector3(1f, 4f, 4f), nearLayer);
        // A layer of -1 marks a row without a second wall.
        if (farLayer >= 0) PhysicsBuild.Box("Far", new Vector3(farX + 0.5f, 2f, 0f), new Vector3(1f, 4f, 4f), farLayer);
        Land();

        // Thirty units pass the furthest wall, at x = 25, so a missed wall shows as a position far
        // beyond it.
        CollisionFlags flags = _mover.Move(new Vector3(30f, 0f, 0f));

        // The names give only the order of creation: in the third row "Near" is at 20 and "Far" at
        // 12, so the expected stop is the smaller of the two, 12.
        float stop = farLayer >= 0 ? MathF.Min(nearX, farX) : nearX;
        Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
        Assert.InRange(stop - Position.x, _mover.radius, _mover.radius + _mover.skinWidth + 0.01f);
    }

    [Fact]
    public void SlidesAlongAWallWhenMovingDiagonally()
    {
        // The near face is at x = 1.5. The wall runs from z = -20 to 20, so the mover cannot slip
        // round its end.
        PhysicsBuild.Box("Wall", new Vector3(2f, 2f, 0f), new Vector3(1f, 4f, 40f));
        Land();

        for (int i = 0; i < 10; i++) _mover.Move(new Vector3(0.5f, -0.05f, 0.5f));

        Assert.InRange(Position.x, 1.5f - _mover.radius - _mover.skinWidth - 0.01f, 1.5f - _mover.radius);
        // Ten moves ask for 5 units along z. Passing 4.5 shows that the wall takes the x part of
        // each move and leaves the z part nearly whole.
        Assert.True(Position.z > 4.5f, $"slid only to z = {Position.z}");
    }

    [Fact]
    public void HitsACeiling()
    {
        // The underside is at y = 3. The landed mover's head is near y = 2, so a rise of 2 must be
        // stopped after about 1.
        PhysicsBuild.Box("Ceiling", new Vector3(0f, 3.5f, 0f), new Vector3(10f, 1f, 10f));
        Land();

        CollisionFlags flags = _mover.Move(Vector3.up * 2f);

        Assert.Equal(CollisionFlags.Above, flags);
        Assert.InRange(Position.y + 2f, 3f - _mover.skinWidth - 0.01f, 3f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void ClimbsAStepWithinTheStepOffsetButNotAHigherOne(float stepHeight, bool climbs)
    {
        // Centring the box at half its height rests it on the ground with its top at stepHeight.
        // It spans x = 2 to 4.
        PhysicsBuild.Box("Step", new Vector3(3f, stepHeight * 0.5f, 0f), new Vector3(2f, stepHeight, 4f));
        Land();

        // Thirty moves of 0.1 carry a climbing mover to about x = 3, the middle of the step. The
        // downward part holds it to the surface, so its height can be compared with the step's
        // top.
        for (int i = 0; i < 30; i++) _mover.Move(new Vector3(0.1f, -0.05f, 0f));

        if (climbs)
        {
            Assert.True(Position.x > 2.5f, $"stopped at x = {Position.x}");
            Assert.InRange(Position.y, stepHeight - 0.01f, stepHeight + _mover.skinWidth + 0.01f);
        }
        else
        {
            // A blocked mover may come no nearer than one radius to the step's face at x = 2, give
            // or take 0.01, and must still be at ground height.
            Assert.True(Position.x < 2f - _mover.radius + 0.01f, $"went to x = {Position.x}");
            Assert.True(Position.y < 0.1f);
        }
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(60f, true)]
    public void StandsOnASlopeWithinTheLimitAndSlidesOffASteeperOne(float angle, bool slides)
    {
        // Beyond the ground's edge, so the mover starts clear of the ground rather than on or in it.
        BoxCollider slope = PhysicsBuild.Box("Slope", new Vector3(0f, -2f, -45f), new Vector3(10f, 1f, 30f));
        // A positive turn about z raises the +x side, so downhill is towards -x. That is why the
        // sliding case expects x to fall.
        slope.transform.rotation = Quaternion.Euler(0f, 0f, angle);
        // Drop onto the middle of the slope: its top surface passes through (0, y, -45).
        float surface = -2f + 0.5f / MathF.Cos(angle * Mathf.Deg2Rad);
        // Tilting stretches the half thickness of 0.5 measured straight up to 0.5 / cos(angle). At
        // 60 degrees that is 1, which puts the surface at y = -1 and the mover's start at y = 0.
        _mover.transform.position = new Vector3(0f, surface + 1f, -45f);
        Vector3 start = Position;

        CollisionFlags flags = CollisionFlags.None;
        for (int i = 0; i < 20; i++) flags = _mover.Move(Vector3.down * 0.2f);

        if (slides)
        {
            // A slope over the limit counts as a side and not as ground, although the mover is
            // pressed straight down on it.
            Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
            Assert.False(_mover.isGrounded);
            Assert.True(Position.x < start.x - 0.5f, $"x = {Position.x}");
        }
        else
        {
            Assert.Equal(CollisionFlags.Below, flags);
            // On a slope within the limit, pushing down must not creep sideways: x has to hold to
            // two decimals over all the moves.
            Assert.Equal(start.x, Position.x, 2);
        }
    }

    [Fact]
    public void PushesACrateThroughTheHitReport()
    {
        // The crate spans x = 1.5 to 2.5 and gets a Rigidbody, so it can be pushed, unlike the
        // plain boxes of the other tests.
        Rigidbody crate = PhysicsBuild.Box("Crate", new Vector3(2f, 0.5f, 0f), Vector3.one).gameObject
            .AddComponent<Rigidbody>();
        var pusher = _mover.gameObject.AddComponent<CratePusher>();
        Land();

        for (int i = 0; i < 20; i++)
        {
            // Move comes first because the hit handler applies its impulse during it; the engine
            // step that follows turns the impulse into motion of the crate.
            _mover.Move(new Vector3(0.1f, -0.05f, 0f));
            Engine.Step(Frame);
        }

        // The ground's touches go into the same list, so the crate's first one is picked by name.
        var touch = pusher.Touches.First(t => t.collider.name == "Crate");
        Assert.Same(crate, touch.rigidbody);
        // The normal points from the crate back to the mover, against the direction of travel.
        Assert.Equal(-1f, touch.normal.x, 2);
        Assert.Equal(1f, touch.moveDirection.normalized.x, 1);
        Assert.True(crate.transform.position.x > 2.3f, $"crate at x = {crate.transform.position.x}");
    }

    [Fact]
    public void MovesThroughEverythingOnLayerOne()
    {
        PhysicsBuild.Box("Wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 4f));
        _mover.gameObject.layer = 1;

        // Starting from y = 3 without landing, the straight path to (6, -2) crosses both the wall
        // and the ground, so the exact end point shows that neither held it.
        CollisionFlags flags = _mover.Move(new Vector3(6f, -5f, 0f));

        Assert.Equal(CollisionFlags.None, flags);
        Assert.Equal(new Vector3(6f, -2f, 0f), Position);
    }

    [Fact]
    public void IgnoredPairsAndDisabledMoversLetItPass()
    {
        BoxCollider wall = PhysicsBuild.Box("Wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 4f));
        Land();
        Vexel.Physics.IgnoreCollision(_mover, wall);

        // Only the pair with the wall is ignored. The ground still answers with Below while the
        // mover travels the full 6 units.
        Assert.Equal(CollisionFlags.Below, _mover.Move(new Vector3(6f, -0.1f, 0f)));
        Assert.Equal(6f, Position.x, 3);
        _mover.enabled = false;
        // A disabled mover refuses the move itself: it returns None and x stays at 6, although
        // nothing is in the way.
        Assert.Equal(CollisionFlags.None, _mover.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(6f, Position.x, 3);
    }

    [Fact]
    public void BlocksRigidBodiesAsAKinematicCapsule()
    {
        Land();
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 4f, 0f));

        Engine.Step(100, Frame);

        // The ball's radius is 0.5 and the capsule's top is near y = 2, so a ball resting on the
        // head has its centre near 2.5.
        Assert.InRange(ball.transform.position.y, 2.4f, 2.6f);
        // With its collisions off, the mover no longer carries the ball, which must drop past it
        // within one second of steps.
        _mover.detectCollisions = false;
        Engine.Step(50, Frame);
        Assert.True(ball.transform.position.y < 1f);
    }

    [Fact]
    public void VelocityIsTheLastMoveOverTheFrameTime()
    {
        Land();
        Engine.Step(Frame);

        _mover.Move(new Vector3(0.1f, 0f, 0f));

        // The expected speed divides by the engine's own frame time. With a deltaTime of 0.02 a
        // move of 0.1 gives 5.
        Assert.Equal(0.1f / Engine.Timing.deltaTime, _mover.velocity.x, 2);
    }

    // A move that leaves the mover where it stood writes nothing (its bones stay posed, its colliders synced), and
    // one that moves it stores what the position setter would, under a turned and scaled parent as at the root.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveWritesTheTransformOnlyWhereItMovesAndAsThePositionSetterWould(bool underParent)
    {
        Transform mover = _mover.transform;
        var twin = new GameObject("Twin").transform;
        if (underParent)
        {
            var parent = new GameObject("Parent").transform;
            parent.SetPositionAndRotation(new Vector3(0.3f, 0.2f, -0.7f), Quaternion.Euler(0f, 33f, 0f));
            parent.localScale = new Vector3(1.5f, 1.5f, 1.5f);
            // The mover keeps its world position when it gets a parent, while the twin may jump,
            // since its position is assigned later.
            mover.SetParent(parent, worldPositionStays: true);
            twin.SetParent(parent, worldPositionStays: false);
        }
        Land();
        // Settles the mover before its stamp and position are sampled, so the next blocked move
        // has nothing left to correct.
        for (int i = 0; i < 3; i++) _mover.Move(Vector3.down * 0.1f);
        long stamp = mover.ChangeStamp;
        Vector3 held = mover.localPosition;

        Assert.Equal(CollisionFlags.Below, _mover.Move(Vector3.down * 0.1f));

        Assert.Equal(stamp, mover.ChangeStamp);
        Assert.Equal(Bits(held), Bits(mover.localPosition));
        Assert.Equal(Vector3.zero, _mover.velocity);

        // Lifts the mover clear of the ground, so the next move runs its full length and its end
        // point can be worked out exactly.
        mover.position = new Vector3(0.2f, 3f, 0.1f);
        Vector3 start = mover.position, motion = new(0.3f, 0f, -0.2f);
        Assert.Equal(CollisionFlags.None, _mover.Move(motion));

        // The terms are added in this order on purpose. Float addition rounds at each step, so a
        // shorter sum such as start + motion could differ in the last bits, which the comparison
        // below would reject.
        twin.position = start + _mover.center + motion - _mover.center;
        Assert.NotEqual(stamp, mover.ChangeStamp);
        Assert.Equal(Bits(twin.localPosition), Bits(mover.localPosition));
    }

    // The mover ignores its transform's turn; whatever turns and moves came between syncs, its box is the one a
    // fresh mover gives where it stands, and a sideways ray meets it there.
    [Theory]
    [InlineData("turned on the spot")]
    [InlineData("turned, then moved")]
    [InlineData("moved and turned at once")]
    [InlineData("turned, made taller, turned again")]
    [InlineData("turned, scaled, turned again")]
    public void ATurnedMoverHasTheBoxAFreshMoverGives(string change)
    {
        Transform t = _mover.transform;
        // Each check reads the bounds and casts a ray, so where it stands between two changes they
        // are seen one by one. "moved and turned at once" has no check between its two, so they
        // arrive together.
        AssertMoverIsFresh();
        t.rotation = Quaternion.Euler(0f, 40f, 0f);
        AssertMoverIsFresh();
        switch (change)
        {
            case "turned on the spot":
                t.rotation = Quaternion.Euler(10f, -75f, 5f);
                break;
            case "turned, then moved":
                t.rotation = Quaternion.Euler(0f, 95f, 0f);
                AssertMoverIsFresh();
                t.position = new Vector3(1.25f, 3f, -0.5f);
                break;
            case "moved and turned at once":
                t.position = new Vector3(-2f, 3.5f, 1f);
                t.rotation = Quaternion.Euler(0f, 200f, 0f);
                break;
            case "turned, made taller, turned again":
                _mover.height = 3f;
                AssertMoverIsFresh();
                t.rotation = Quaternion.Euler(0f, 5f, 0f);
                break;
            case "turned, scaled, turned again":
                t.localScale = new Vector3(2f, 1.5f, 2f);
                AssertMoverIsFresh();
                t.rotation = Quaternion.Euler(0f, 130f, 0f);
                break;
        }
        AssertMoverIsFresh();
    }

    /// <summary>
    /// Builds a second controller with the same pose and shape and requires both boxes to match bit
    /// for bit, then casts a ray to show that queries find the mover there too.
    /// </summary>
    private void AssertMoverIsFresh()
    {
        Transform t = _mover.transform;
        var fresh = new GameObject("Fresh").AddComponent<CharacterController>();
        (fresh.transform.localPosition, fresh.transform.localRotation, fresh.transform.localScale) =
            (t.localPosition, t.localRotation, t.localScale);
        (fresh.center, fresh.height, fresh.radius) = (_mover.center, _mover.height, _mover.radius);
        Bounds expected = fresh.bounds;
        // The copy stands exactly where the mover does, so it must be gone before the ray is cast,
        // or the ray could meet it instead.
        EngineObject.DestroyImmediate(fresh.gameObject);
        Bounds kept = _mover.bounds;
        Assert.Equal(Bits(expected.min), Bits(kept.min));
        Assert.Equal(Bits(expected.max), Bits(kept.max));
        // Starts 20 units to the right of the centre and reaches 40 to the left, so it crosses the
        // whole box.
        var across = new Ray(expected.center + Vector3.right * 20f, Vector3.left);
        Assert.True(Vexel.Physics.Raycast(across, out RaycastHit hit, 40f), "nothing met across the mover");
        Assert.Same(_mover, hit.collider);
    }

    /// <summary>
    /// Writes the raw bits as hex, so that 1 becomes 3f800000. Comparing these allows no tolerance
    /// and tells 0 from -0, which a float comparison treats as equal.
    /// </summary>
    private static string Bits(Vector3 v) => $"{BitConverter.SingleToInt32Bits(v.x):x8} "
        + $"{BitConverter.SingleToInt32Bits(v.y):x8} {BitConverter.SingleToInt32Bits(v.z):x8}";

    /// <summary>
    /// Puts the mover at the origin, 0.5 above the ground, and moves it down by 1. The assertion
    /// makes a failed landing show here and not as a puzzling result later in the test.
    /// </summary>
    private void Land()
    {
        _mover.transform.position = new Vector3(0f, 0.5f, 0f);
        Assert.Equal(CollisionFlags.Below, _mover.Move(Vector3.down));
    }
}

/// <summary>Pushes rigid bodies it runs into, as the game's units do.</summary>
public sealed class CratePusher : Behaviour, IControllerColliderHitHandler
{
    /// <summary>What each touch reported: the mover reuses its records, so they are read during the call.</summary>
    public List<(Collider collider, Rigidbody? rigidbody, Vector3 normal, Vector3 moveDirection)> Touches { get; } =
        new();

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        Touches.Add((hit.collider, hit.rigidbody, hit.normal, hit.moveDirection));
        // A collider without a body, such as the ground, and a kinematic body both fail this
        // pattern, so they are recorded but not pushed.
        if (hit.rigidbody is { isKinematic: false } body)
        {
            // Pushing at the point of contact and not at the centre of mass lets an off-centre hit
            // turn the body as well.
            body.AddForceAtPosition(hit.moveDirection * 2f, hit.point, ForceMode.Impulse);
        }
    }
}
