namespace Vexel.Tests.Physics;

/// <summary>One physics world per engine: separate between engines, stepped by the frame, gone with the
/// engine.</summary>
public sealed class PhysicsWorldTests
{
    [Fact]
    public void TwoEnginesHaveSeparateWorldsAndEachIsDisposedWithItsEngine()
    {
        using var first = new Engine();
        PhysicsBuild.Box("First", Vector3.zero, Vector3.one);
        Jitter2.World firstWorld = first.PhysicsWorld.World;
        using var second = new Engine();

        Assert.False(Vexel.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.forward, out _, 10f));
        first.MakeCurrent();
        Assert.True(Vexel.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.forward, out _, 10f));

        first.Dispose();

        Assert.True(firstWorld.IsDisposed);
        Assert.False(second.PhysicsWorld.World.IsDisposed);
    }

    [Fact]
    public void PhysicsStepsAfterTheFixedUpdateCallsOfTheSameStep()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsBuild.Ball("Ball", Vector3.zero);
        body.useGravity = false;
        var pusher = body.gameObject.AddComponent<FixedPusher>();
        engine.Step(0.02f);

        engine.Step(0.02f);

        // The push made in this step's FixedUpdate has already moved the body by the end of the step.
        Assert.Equal(1f, body.velocity.x, 3);
        Assert.Equal(0.02f, body.transform.position.x, 3);
        Assert.Equal(2, pusher.Steps);
    }

    private sealed class FixedPusher : Behaviour
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate()
        {
            if (++Steps == 2) GetComponent<Rigidbody>()!.AddForce(Vector3.right, ForceMode.VelocityChange);
        }
    }
}
