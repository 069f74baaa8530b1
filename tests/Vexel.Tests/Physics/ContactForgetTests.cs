using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>What a collider leaving the world costs the contact bookkeeping.</summary>
public sealed class ContactForgetTests
{
    [Fact]
    public void AColliderLeavingWithLiveContactsIsForgottenWithoutGarbage()
    {
        using var engine = new Engine();
        PhysicsBuild.Ground();
        var balls = new Collider[6];
        for (int i = 0; i < balls.Length; i++)
        {
            balls[i] = PhysicsBuild.Ball("Ball" + i, new Vector3(i * 2f, 0.49f, 0f)).GetComponent<Collider>()!;
        }
        for (int i = 0; i < 5; i++) engine.Step(0.02f);
        int next = 0;
        balls[next++].enabled = false;
        // Each run takes a ball that rests on the ground, so each removal has a pair to forget.
        Assert.Equal(0, Allocations.Least(() => balls[next++].enabled = false));
        engine.Step(0.02f);
        Assert.All(balls[next..], b => Assert.True(b.transform.position.y > 0.4f));
    }
}
