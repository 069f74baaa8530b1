/*
 * Checks what becomes of simulation bodies when their objects are deactivated, reactivated or
 * destroyed. Deactivating keeps the body in the world but out of contact, so coming back allocates
 * nothing and the body then moves as a new one would. Destroying removes it, whether the object
 * was active or not, alone or under a destroyed parent. The destruction tests step the engine
 * after Destroy, because removal waits for the end of the frame.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>A rigid body whose object goes inactive keeps its simulation body, which touches nothing meanwhile.
/// </summary>
public sealed class BodyKeepTests : EngineTestBase
{
    private const float Step = 0.02f;

    /// <summary>
    /// Includes the bodies of inactive objects and static colliders, so tests compare it with an
    /// earlier count, not a fixed number.
    /// </summary>
    private int BodiesInWorld => Engine.PhysicsWorld.World.RigidBodies.Count;

    [Fact]
    public void ABodyBackFromAwayFallsAndLandsAsANewOneDoesAndTouchedNothingWhileAway()
    {
        PhysicsBuild.Ground();
        Rigidbody back = PhysicsBuild.Ball("Back", new Vector3(0f, 3f, 0f));
        back.drag = 0.5f;
        var backLog = back.gameObject.AddComponent<ContactLog>();
        Engine.Step(80, Step);
        back.gameObject.SetActive(false);
        // Dropped where the kept body waits, another ball lands on the ground itself.
        Rigidbody through = PhysicsBuild.Ball("Through", new Vector3(0f, 3f, 0f));
        Engine.Step(80, Step);
        // A centre at 0.5 means resting on the ground; a ball stopped by the kept body would end
        // higher.
        Assert.Equal(0.5f, through.transform.position.y, 1);
        through.gameObject.SetActive(false);

        // Moved while inactive, so the body must take up the new position on its return, at a
        // distance from Fresh that keeps the two apart.
        back.transform.position = new Vector3(4f, 3f, 0f);
        back.gameObject.SetActive(true);
        Rigidbody fresh = PhysicsBuild.Ball("Fresh", new Vector3(8f, 3f, 0f));
        fresh.drag = 0.5f;
        var freshLog = fresh.gameObject.AddComponent<ContactLog>();
        for (int i = 0; i < 80; i++)
        {
            Engine.Step(Step);
            // Equal heights at each step rule out speed left over from the first fall.
            Assert.Equal(fresh.transform.position.y, back.transform.position.y, 4);
        }

        // The two enters are the landings before and after the absence; a touch with Through would
        // have added another.
        Assert.Equal(2, backLog.Enters.Count);
        Collision again = backLog.Enters[1];
        Collision first = Assert.Single(freshLog.Enters);
        Assert.Equal("Ground", again.collider.name);
        Assert.Equal(first.GetContact(0).normal.y, again.GetContact(0).normal.y, 4);
        Assert.Equal(first.GetContact(0).point.y, again.GetContact(0).point.y, 4);
        Assert.Equal(first.relativeVelocity.y, again.relativeVelocity.y, 3);
    }

    [Fact]
    public void GoingAwayAndComingBackAllocatesNothing()
    {
        PhysicsBuild.Ground();
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        var lent = ball.gameObject.AddComponent<BorrowLog>();
        Engine.Step(5, Step);
        int bodies = BodiesInWorld;
        int enters = lent.Reports.Count;

        // The lowest figure of the runs counts, so a one-off cost in one run does not fail the
        // test.
        Assert.Equal(0, Allocations.Least(() =>
        {
            ball.gameObject.SetActive(false);
            ball.gameObject.SetActive(true);
            Engine.Step(Step);
        }));
        Assert.Equal(bodies, BodiesInWorld);
        // Each return met the ground again: the contact was forgotten and heard anew.
        Assert.True(lent.Reports.Count > enters);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADestroyedBodyLeavesTheWorldWhetherAwayOrNot(bool away)
    {
        PhysicsBuild.Ground();
        Engine.Step(Step);
        int bodies = BodiesInWorld;
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 2f, 0f));
        Engine.Step(Step);
        if (away) ball.gameObject.SetActive(false);
        // This holds when away as well: deactivating alone must not remove the body.
        Assert.True(BodiesInWorld > bodies);

        EngineObject.Destroy(ball.gameObject);
        Engine.Step(Step);

        Assert.Equal(bodies, BodiesInWorld);
    }

    /// <summary>
    /// The ways a unit comes to hold a body: a character controller, a box collider without a
    /// Rigidbody, and a ball with one.
    /// </summary>
    public enum Held { Mover, StaticBox, Ball }

    // A battle's units are children of their side's object: destroyed with it, each body they held must go too,
    // or the world keeps the bodies and, through them, the whole units, battle after battle.
    [Theory]
    [InlineData(Held.Mover, false)]
    [InlineData(Held.Mover, true)]
    [InlineData(Held.StaticBox, false)]
    [InlineData(Held.StaticBox, true)]
    [InlineData(Held.Ball, false)]
    [InlineData(Held.Ball, true)]
    public void BodiesUnderADestroyedParentLeaveTheWorldWhetherAwayOrNot(Held held, bool away)
    {
        PhysicsBuild.Ground();
        Engine.Step(Step);
        int bodies = BodiesInWorld;
        var side = new GameObject("Side");
        GameObject unit = held switch
        {
            Held.Mover => new GameObject("Unit", typeof(CharacterController)),
            Held.StaticBox => PhysicsBuild.Box("Unit", new Vector3(3f, 1f, 0f), Vector3.one).gameObject,
            _ => PhysicsBuild.Ball("Unit", new Vector3(0f, 2f, 0f)).gameObject,
        };
        unit.transform.SetParent(side.transform);
        Engine.Step(Step);
        Assert.True(BodiesInWorld > bodies);
        if (away) unit.SetActive(false);
        // Gives the world a step with the unit away, so destruction meets a body already set
        // aside.
        Engine.Step(Step);

        EngineObject.Destroy(side);
        Engine.Step(Step);

        Assert.Equal(bodies, BodiesInWorld);
    }
}
