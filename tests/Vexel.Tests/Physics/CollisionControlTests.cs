/*
 * Checks that collisions between a ball and a floor can be switched off and on while the world
 * runs, and that contact messages follow. The constructor sets up the pair for each case, with the
 * ball on its own layer. The theories take a name from Switches and hand it to Switch, which
 * applies one of four ways to stop the pair colliding, so every way must pass the same tests. The
 * remaining tests cover a pair ignored while apart, layer one and the range of layer numbers.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

public sealed class CollisionControlTests : EngineTestBase
{
    private const int BallLayer = 9;
    // A layer that never meets the ground's.
    private const int GhostLayer = 10;
    private readonly BoxCollider _ground;
    private readonly Rigidbody _ball;

    public CollisionControlTests()
    {
        // A thick floor with its top at y = 0, so a ball let through is still inside it for a while.
        _ground = PhysicsBuild.Box("Ground", new Vector3(0f, -2f, 0f), new Vector3(20f, 4f, 20f));
        _ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 2f, 0f));
        _ball.gameObject.layer = BallLayer;
        // Only this pair of layers is set here, so moving the ball to GhostLayer is enough to part
        // it from the ground on layer 0.
        Vexel.Physics.IgnoreLayerCollision(GhostLayer, 0);
    }

    /// <summary>
    /// The names are matched in Switch, where "trigger" is handled by the default branch. A name
    /// without a case of its own would end up there too.
    /// </summary>
    public static TheoryData<string> Switches => new() { "pair", "layers", "own layer", "trigger" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchedOffPairLetsTheBallThroughAndSwitchedBackOnItRestsAgain(string how)
    {
        Switch(how, collide: false);

        // The ball's radius is 0.5, so a centre under 0.2 means it has sunk at least 0.3 into the
        // floor. Switching back on must then push it out again, up to 0.5.
        StepUntil(() => _ball.transform.position.y < 0.2f, "the ball sinks into the floor");
        Switch(how, collide: true);
        Engine.Step(100, 0.02f);

        Assert.Equal(0.5f, _ball.transform.position.y, 1);
        Assert.True(_ball.velocity.magnitude < 0.1f);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchedOffPairTakesEffectOnTheNextStepEvenWhileResting(string how)
    {
        Engine.Step(100, 0.02f);
        Assert.Equal(0.5f, _ball.transform.position.y, 1);

        Switch(how, collide: false);
        Engine.Step(30, 0.02f);

        // With its centre under -0.5 the whole ball is below the floor's top, which a resting ball
        // reaches only if the old contact stops holding it.
        Assert.True(_ball.transform.position.y < -0.5f);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void ATouchTheRulesNoLongerAllowEndsWithItsExitOnTheNextStep(string how)
    {
        var log = _ball.gameObject.AddComponent<ContactLog>();
        Engine.Step(100, 0.02f);
        Assert.Equal((1, 0), (log.Enters.Count, log.Exits));
        // The count so far is kept because the step after the switch must bring the exit without
        // one more stay.
        int stays = log.Stays;

        Switch(how, collide: false);
        Engine.Step(0.02f);

        Assert.Equal((1, 1, stays), (log.Enters.Count, log.Exits, log.Stays));
        // Further steps must not repeat the exit or bring the touch back.
        Engine.Step(10, 0.02f);
        Assert.Equal((1, 1, stays), (log.Enters.Count, log.Exits, log.Stays));
    }

    // Nothing moves out of its filed box here, so only the switch itself can bring the pair to the step.
    [Theory]
    [MemberData(nameof(Switches))]
    public void APairSwitchedOnWhileNothingMovesTouchesOnTheNextStep(string how)
    {
        Switch(how, collide: false);
        _ball.useGravity = false;
        // The centre at 0.45 sinks the ball 0.05 into the floor, and without gravity it stays put,
        // so the pair overlaps before it is switched on.
        _ball.transform.position = new Vector3(0f, 0.45f, 0f);
        var log = _ball.gameObject.AddComponent<ContactLog>();
        Engine.Step(20, 0.02f);
        Assert.Empty(log.Enters);

        Switch(how, collide: true);
        Engine.Step(3, 0.02f);

        Assert.Single(log.Enters);
        Assert.Same(_ground.gameObject, log.Enters[0].gameObject);
    }

    [Fact]
    public void APairSwitchedBackOnWhileApartTouchesOnceTheyMeet()
    {
        var ball = _ball.GetComponent<SphereCollider>()!;
        var log = _ball.gameObject.AddComponent<ContactLog>();
        Vexel.Physics.IgnoreCollision(ball, _ground, true);
        // One step runs with the pair ignored while the ball is still high above the floor, so the
        // rule is lifted before they could ever have touched.
        Engine.Step(0.02f);
        Vexel.Physics.IgnoreCollision(ball, _ground, false);
        Engine.Step(100, 0.02f);

        Assert.Single(log.Enters);
        Assert.Equal(0.5f, _ball.transform.position.y, 1);
    }

    [Fact]
    public void LayerOneCollidesWithNothingButQueriesStillSeeIt()
    {
        for (int layer = 0; layer < 32; layer++) Assert.True(Vexel.Physics.GetIgnoreLayerCollision(1, layer));
        Assert.False(Vexel.Physics.GetIgnoreLayerCollision(0, BallLayer));

        _ball.gameObject.layer = 1;
        Engine.Step(40, 0.02f);

        Assert.True(_ball.transform.position.y < -0.5f);
        // The mask 1 << 1 selects layer one alone, so the floor around the sunken ball cannot be
        // the answer.
        Assert.True(Vexel.Physics.Raycast(
            new Ray(_ball.transform.position + Vector3.right * 5f, Vector3.left), out RaycastHit hit, 10f, 1 << 1));
        Assert.Same(_ball.GetComponent<SphereCollider>(), hit.collider);
    }

    [Fact]
    public void LayerNumbersOutsideTheRangeAreRefused()
    {
        // Layers run from 0 to 31, so 32 and -1 are the first numbers outside at each end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Vexel.Physics.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Vexel.Physics.GetIgnoreLayerCollision(0, -1));
    }

    /// <summary>
    /// Passing false stops the ball and the ground colliding and true undoes it in the same way.
    /// The two ignore calls take the opposite sense, hence the negation.
    /// </summary>
    private void Switch(string how, bool collide)
    {
        switch (how)
        {
            case "pair":
                Vexel.Physics.IgnoreCollision(_ball.GetComponent<SphereCollider>()!, _ground, !collide);
                break;
            case "layers":
                Vexel.Physics.IgnoreLayerCollision(BallLayer, 0, !collide);
                break;
            case "own layer":
                _ball.gameObject.layer = collide ? BallLayer : GhostLayer;
                break;
            default:
                _ground.isTrigger = !collide;
                break;
        }
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs none. After 500 steps,
    /// 10 seconds of simulated time, the test fails with the given text.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < 500; i++)
        {
            if (condition()) return;
            Engine.Step(0.02f);
        }
        Assert.Fail($"Gave up waiting until {what}.");
    }
}
