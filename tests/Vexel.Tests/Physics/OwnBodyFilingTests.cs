using Jitter2.Collision;
using Jitter2.LinearMath;
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// A collider on a body of its own (a static collider, the mover) is filed in the simulation's tree under its box
/// grown by a margin, so small moves leave the tree alone; the collider's own box stays its true one, and the
/// touches it makes are those of its true form.
/// </summary>
public sealed class OwnBodyFilingTests : EngineTestBase
{
    private const float Step = 0.02f;

    public static TheoryData<string> Kinds => new() { "static box", "mover" };

    private static Collider Make(string kind) => kind == "mover"
        ? new GameObject("Mover").AddComponent<CharacterController>()
        : PhysicsBuild.Box("Box", Vector3.zero, Vector3.one);

    private TreeBox FiledBox(Collider collider) =>
        Engine.PhysicsWorld.World.DynamicTree.Nodes[((IDynamicTreeProxy)collider.Shape).NodePtr].ExpandedBox;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASmallMoveKeepsTheFiledBoxAndALargerOneFilesAgainAroundTheTrueBox(string kind)
    {
        Collider collider = Make(kind);
        // A body in play keeps the step from resting, as in a battle.
        PhysicsBuild.Ball("Ball", new Vector3(50f, 0.5f, 0f));
        collider.transform.position = new Vector3(0f, 2f, 0f);
        Engine.Step(Step);
        TreeBox filed = FiledBox(collider);
        Bounds start = collider.bounds;

        // Three quarters of the margin in three moves, then as far again, past it.
        var small = new Vector3(ColliderShape.FilingMargin / 4f, 0f, 0f);
        for (int i = 0; i < 3; i++)
        {
            collider.transform.position += small;
            Engine.Step(Step);
        }

        Assert.Equal((filed.Min, filed.Max), (FiledBox(collider).Min, FiledBox(collider).Max));
        Near(start.center + 3f * small, collider.bounds.center);
        Near(start.size, collider.bounds.size);

        collider.transform.position += 3f * small;
        Engine.Step(Step);

        JBoundingBox truth = collider.Shape.WorldBoundingBox;
        TreeBox refiled = FiledBox(collider);
        var margin = new JVector(ColliderShape.FilingMargin);
        Near((truth.Min - margin).ToV(), refiled.Min.ToV());
        Near((truth.Max + margin).ToV(), refiled.Max.ToV());
        Near(start.center + 6f * small, collider.bounds.center);
    }

    // The box worked out for a pose is kept for filing at that pose: a new size there must still be filed anew.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResizeInPlaceFilesTheGrownBoxAroundTheNewSize(bool turned)
    {
        BoxCollider box = PhysicsBuild.Box("Box", new Vector3(0f, 2f, 0f), Vector3.one);
        if (turned) box.transform.rotation = Quaternion.Euler(0f, 30f, 20f);
        PhysicsBuild.Ball("Ball", new Vector3(50f, 0.5f, 0f));
        Engine.Step(Step);

        box.size = new Vector3(4f, 1f, 1f);
        Engine.Step(Step);

        JBoundingBox truth = box.Shape.WorldBoundingBox;
        Assert.True(truth.Max.X - truth.Min.X > 3f);
        TreeBox filed = FiledBox(box);
        var margin = new JVector(ColliderShape.FilingMargin);
        Near((truth.Min - margin).ToV(), filed.Min.ToV());
        Near((truth.Max + margin).ToV(), filed.Max.ToV());
    }

    [Fact]
    public void ABallPassingInsideTheMarginButClearOfTheTrueBoxNeverTouchesIt()
    {
        BoxCollider wall = PhysicsBuild.Box("Wall", Vector3.zero, new Vector3(1f, 10f, 10f));
        var touches = wall.gameObject.AddComponent<TouchCounter>();
        // Falls past the wall's face a quarter unit away, well inside the margin.
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(1.25f, 20f, 0f), radius: 0.5f);
        Engine.Step(Step);
        wall.transform.position += new Vector3(0.05f, 0f, 0f);

        for (int i = 0; i < 200; i++) Engine.Step(Step);

        Assert.True(ball.position.y < 0f, $"the ball stopped at {ball.position}");
        Assert.Equal(0, touches.Count);
    }

    private sealed class TouchCounter : Behaviour, ICollisionEnterHandler
    {
        public int Count;

        public void OnCollisionEnter(Collision collision) => Count++;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
