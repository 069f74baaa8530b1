using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>What a move touches and reports: the rules it follows, what moved since the last move, and a crowd that
/// just joined.</summary>
public sealed class CharacterControllerTouchTests : EngineTestBase
{
    private readonly CharacterController _mover;
    private readonly CratePusher _touches;

    public CharacterControllerTouchTests()
    {
        PhysicsBuild.Ground();
        var go = new GameObject("Mover");
        go.transform.position = new Vector3(0f, 0.5f, 0f);
        _mover = go.AddComponent<CharacterController>();
        _mover.center = new Vector3(0f, 1f, 0f);
        _touches = go.AddComponent<CratePusher>();
        Assert.Equal(CollisionFlags.Below, _mover.Move(Vector3.down));
        _touches.Touches.Clear();
    }

    private Vector3 Position => _mover.transform.position;

    // The mover's front starts at x = 0.5 and a move of 1.5 carries it to 2: what stands at x = 2 is in the way
    // (its face at 1.5), what stands at x = 4 is beyond reach.
    [Theory]
    [InlineData("wall", 2f, true)]
    [InlineData("wall", 4f, false)]
    [InlineData("trigger", 2f, false)]
    [InlineData("layer one", 2f, false)]
    [InlineData("ignored pair", 2f, false)]
    [InlineData("mover", 2f, true)]
    [InlineData("mover", 4f, false)]
    [InlineData("silent mover", 2f, false)]
    public void AMoveTouchesWhatBlocksItWithinReachAndNothingElse(string kind, float x, bool touches)
    {
        Collider obstacle = Obstacle(kind, x);

        CollisionFlags flags = _mover.Move(new Vector3(1.5f, 0f, 0f));

        Assert.Equal(touches, _touches.Touches.Any(t => t.collider == obstacle));
        Assert.Equal(touches ? CollisionFlags.Sides : CollisionFlags.None, flags & CollisionFlags.Sides);
        if (touches) Assert.InRange(Position.x, 1f - _mover.skinWidth - 0.01f, 1f);
        else Assert.Equal(1.5f, Position.x, 4);
    }

    [Fact]
    public void AColliderMovedBetweenMovesIsMetWhereItNowStands()
    {
        BoxCollider wall = PhysicsBuild.Box("Wall", new Vector3(10f, 2f, 0f), new Vector3(1f, 4f, 4f));
        _mover.Move(new Vector3(1.5f, 0f, 0f));
        Assert.Empty(_touches.Touches);

        wall.transform.position = new Vector3(3.5f, 2f, 0f);
        CollisionFlags flags = _mover.Move(new Vector3(1.5f, 0f, 0f));

        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.Same(wall, Assert.Single(_touches.Touches).collider);
        Assert.InRange(Position.x, 2.5f - _mover.skinWidth - 0.01f, 2.5f);
    }

    [Fact]
    public void AnotherMoverMeetsThisOneWhereItsLastMoveLeftIt()
    {
        var go = new GameObject("Other");
        go.transform.position = new Vector3(4f, 0.5f, 0f);
        var other = go.AddComponent<CharacterController>();
        other.center = _mover.center;
        other.Move(Vector3.down);

        _mover.Move(new Vector3(1.5f, 0f, 0f));
        CollisionFlags flags = other.Move(new Vector3(-2f, 0f, 0f));

        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.InRange(other.transform.position.x - Position.x, 1f, 1f + other.skinWidth + 0.01f);
    }

    // Before each run a crowd twice as big as all before it joins on the mover's path, so a sweep's list of leaves
    // outgrows any room a list keeps for itself: room for it is made as its colliders join, and the moves through
    // it allocate nothing.
    [Fact]
    public void MovesThroughACrowdThatJustJoinedAllocateNothing()
    {
        _mover.Move(new Vector3(0.1f, -0.1f, 0f));
        int step = 0, crowd = 40;

        long least = Allocations.Least(() => AddCrowd(crowd *= 3), () =>
        {
            for (int i = 0; i < 20; i++, step++)
            {
                _mover.Move(new Vector3(step % 40 < 20 ? 0.1f : -0.1f, -0.1f, 0.02f));
            }
        }, runs: 3);

        Assert.Equal(0, least);
        Assert.Contains(_touches.Touches, t => t.collider.name == "Post");
    }

    // The ground and a wall in one move. A handler that adds a handler at the first touch has it hear that touch
    // and the next, as a walk of the object's live component list would; one it switches off hears neither.
    [Fact]
    public void HandlersAddedOrSwitchedOffDuringAReportHearTheRestAsTheObjectNowStands()
    {
        PhysicsBuild.Box("Wall", new Vector3(1.2f, 2f, 0f), new Vector3(1f, 4f, 4f));
        var changer = _mover.gameObject.AddComponent<HandlerChanger>();
        var switchedOff = _mover.gameObject.AddComponent<CratePusher>();
        changer.SwitchOff = switchedOff;

        _mover.Move(new Vector3(0.5f, -0.1f, 0f));

        Assert.Equal(new[] { "Wall", "Ground" }, _touches.Touches.Select(t => t.collider.name));
        Assert.Equal(_touches.Touches.Select(t => t.collider), changer.Added!.Touches.Select(t => t.collider));
        Assert.Empty(switchedOff.Touches);

        _mover.Move(new Vector3(0.1f, -0.1f, 0f));

        Assert.Equal(4, changer.Added.Touches.Count);
        Assert.Empty(switchedOff.Touches);
    }

    private sealed class HandlerChanger : Behaviour, IControllerColliderHitHandler
    {
        public CratePusher? Added { get; private set; }

        public CratePusher? SwitchOff { get; set; }

        public void OnControllerColliderHit(ControllerColliderHit hit)
        {
            if (Added is not null) return;
            Added = gameObject.AddComponent<CratePusher>();
            SwitchOff!.enabled = false;
        }
    }

    private static void AddCrowd(int count)
    {
        for (int i = 0; i < count; i++)
        {
            int spot = i % 40;
            PhysicsBuild.Capsule("Post", new Vector3(1f + spot % 8 * 0.4f, 1f, spot / 8 * 0.4f - 1f), 0.15f, 2f);
        }
        // A query readies the trees the crowd joined (rebuilt once many leaves came), as the first one after a
        // spawn would.
        Vexel.Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.down), out _);
    }

    private Collider Obstacle(string kind, float x)
    {
        var at = new Vector3(x, 2f, 0f);
        var size = new Vector3(1f, 4f, 4f);
        switch (kind)
        {
            case "trigger":
                return PhysicsBuild.Box(kind, at, size, trigger: true);
            case "layer one":
                return PhysicsBuild.Box(kind, at, size, layer: 1);
            case "ignored pair":
                BoxCollider wall = PhysicsBuild.Box(kind, at, size);
                Vexel.Physics.IgnoreCollision(_mover, wall);
                return wall;
            case "mover":
            case "silent mover":
                var go = new GameObject(kind);
                go.transform.position = new Vector3(x, _mover.transform.position.y, 0f);
                var other = go.AddComponent<CharacterController>();
                other.center = _mover.center;
                other.detectCollisions = kind == "mover";
                return other;
            default:
                return PhysicsBuild.Box(kind, at, size);
        }
    }
}
