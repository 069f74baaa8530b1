using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// The simulation's tree keeps a pair of overlapping shapes only while the step could make them touch: at least one
/// body is dynamic, or may turn dynamic while it holds its shapes (a rigid body made kinematic).
/// </summary>
public sealed class PairKeepingTests : EngineTestBase
{
    private const float Step = 0.02f;

    public static TheoryData<string, string, int> Pairs => new()
    {
        { "mover", "mover", 0 },
        { "mover", "static box", 0 },
        { "static box", "static box", 0 },
        { "mover", "ball", 1 },
        { "static box", "ball", 1 },
        { "static box", "kinematic ball", 1 },
        { "mover", "kinematic ball", 1 },
    };

    private static Collider Make(string kind, Vector3 at)
    {
        switch (kind)
        {
            case "mover":
                var mover = new GameObject("Mover").AddComponent<CharacterController>();
                mover.transform.position = at;
                return mover;
            case "static box":
                return PhysicsBuild.Box("Box", at, Vector3.one);
            default:
                return Ball(at, kinematic: kind == "kinematic ball").GetComponent<SphereCollider>()!;
        }
    }

    // Set up while inactive, so its shape is first filed as kinematic when it is.
    private static Rigidbody Ball(Vector3 at, bool kinematic)
    {
        var go = new GameObject("Ball");
        go.SetActive(false);
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        var ball = go.AddComponent<Rigidbody>();
        ball.isKinematic = kinematic;
        ball.useGravity = false;
        go.SetActive(true);
        return ball;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void OverlappingShapesAreKeptAsAPairOnlyWhenTheStepCouldMakeThemTouch(string a, string b, int kept)
    {
        Make(a, Vector3.zero);
        Make(b, new Vector3(0.3f, 0.2f, 0f));

        for (int i = 0; i < 3; i++) Engine.Step(Step);

        Assert.Equal(kept, Engine.PhysicsWorld.World.DynamicTree.HashSetInfo.Count);
    }
}
