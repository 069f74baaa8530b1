/*
 * Exercises rigid bodies in the 3D world: forces and gravity, constraints, contact reports, sleep,
 * cloning and repeatability. Each test builds its scene with PhysicsBuild, steps the engine in
 * ticks of 0.02 seconds and reads velocity, position or the reports gathered by a ContactLog on
 * the object that should hear them. Expected numbers follow from the step length, so changing Step
 * shifts the forces, distances and waiting times used throughout. ContactLog is public and stands
 * outside the test class, so other physics tests use it too.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

public sealed class RigidbodyTests : EngineTestBase
{
    private const float Step = 0.02f;

    /// <summary>
    /// Both modes act without a step. The impulse is divided by mass, 10 / 2 = 5, while the
    /// velocity change ignores mass and adds its full 1, giving 6.
    /// </summary>
    [Fact]
    public void AnImpulseChangesVelocityAtOnceByForceOverMass()
    {
        Rigidbody body = PhysicsBuild.Ball("Ball", Vector3.zero, mass: 2f);
        body.useGravity = false;

        body.AddForce(new Vector3(10f, 0f, 0f), ForceMode.Impulse);

        Assert.Equal(5f, body.velocity.x, 4);
        body.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(6f, body.velocity.x, 4);
    }

    /// <summary>
    /// Over one step of 0.02, a force of 250 on mass 2 gives 250 / 2 × 0.02 = 2.5, and as an
    /// acceleration, without the mass, 250 × 0.02 = 5.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2.5f)]
    [InlineData(ForceMode.Acceleration, 5f)]
    public void ForcesActOverTheNextStep(ForceMode mode, float expectedSpeed)
    {
        Rigidbody body = PhysicsBuild.Ball("Ball", Vector3.zero, mass: 2f);
        body.useGravity = false;

        body.AddForce(new Vector3(250f, 0f, 0f), mode);
        Assert.Equal(0f, body.velocity.x);
        Engine.Step(Step);

        Assert.Equal(expectedSpeed, body.velocity.x, 2);
        // A second step without a new push must leave the speed alone: a force is spent in one
        // step and does not carry over.
        Engine.Step(Step);
        Assert.Equal(expectedSpeed, body.velocity.x, 2);
    }

    [Fact]
    public void AnOffCentreForceSpinsTheBody()
    {
        Rigidbody body = PhysicsBuild.Ball("Ball", Vector3.zero);
        body.useGravity = false;

        // The arm (0.5, 0, 0) crossed with the push (0, 0, 5) gives (0, -2.5, 0), so the spin is
        // about the y axis. The sign is left out of the check below.
        body.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);

        Assert.True(body.angularVelocity.magnitude > 1f);
        Assert.True(MathF.Abs(body.angularVelocity.y) > 1f);
        Engine.Step(Step);
        Assert.NotEqual(0f, Quaternion.Angle(Quaternion.identity, body.transform.rotation));
    }

    [Fact]
    public void AKinematicBodyIgnoresForcesAndGravityButMovesWhereItIsSent()
    {
        Rigidbody body = PhysicsBuild.Ball("Ball", new Vector3(0f, 5f, 0f));
        body.isKinematic = true;

        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        body.AddForce(new Vector3(100f, 0f, 0f));
        Engine.Step(10, Step);

        Assert.Equal(Vector3.zero, body.velocity);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.transform.position);
        // A kinematic body takes its target on the next step, in full and exactly, which is why
        // the comparison has no tolerance.
        body.MovePosition(new Vector3(1f, 5f, 0f));
        Engine.Step(Step);
        Assert.Equal(new Vector3(1f, 5f, 0f), body.transform.position);
    }

    [Fact]
    public void GravityIntegratesOnTheFixedStep()
    {
        Rigidbody body = PhysicsBuild.Ball("Ball", new Vector3(0f, 100f, 0f));
        // Two steps get past the late start of gravity, so that the five measured next each add a
        // full share: 5 × 0.02 = 0.1 seconds.
        Engine.Step(2, Step);
        float before = body.velocity.y;

        Engine.Step(5, Step);

        Assert.Equal(before - 9.81f * 0.1f, body.velocity.y, 3);
        Vexel.Physics.gravity = new Vector3(0f, -20f, 0f);
        float height = body.transform.position.y;
        // The solver folds gravity into velocity one step late, so the new value shows from the second step.
        Engine.Step(Step);
        before = body.velocity.y;
        Engine.Step(Step);
        Assert.Equal(before - 20f * Step, body.velocity.y, 3);
        Assert.True(body.transform.position.y < height);
        // Switching gravity off is given one step to take effect as well, before the speed is
        // sampled and expected to hold.
        body.useGravity = false;
        Engine.Step(Step);
        before = body.velocity.y;
        Engine.Step(3, Step);
        Assert.Equal(before, body.velocity.y, 4);
    }

    [Fact]
    public void FrozenAxesAndDisabledGravityHoldTheBody()
    {
        Rigidbody body = PhysicsBuild.Ball("Ball", new Vector3(0f, 10f, 0f));
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        // The push is equal on x and y, so the frozen y shows against the free x: 2 units a second
        // for 0.1 seconds moves x by about 0.2.
        body.AddForce(new Vector3(2f, 2f, 0f), ForceMode.VelocityChange);
        Engine.Step(5, Step);

        Assert.Equal(10f, body.transform.position.y, 4);
        Assert.True(body.transform.position.x > 0.1f);
        // With the constraints gone, nothing but the missing gravity and the zeroed velocity holds
        // the height.
        body.constraints = RigidbodyConstraints.None;
        body.useGravity = false;
        body.velocity = Vector3.zero;
        Engine.Step(5, Step);
        Assert.Equal(10f, body.transform.position.y, 4);
    }

    /// <summary>
    /// At 300 units a second the ball covers 6 in a step, while the wall is 0.1 thick. Tested only
    /// where each step ends, the ball would be at 6 and then at 12, past the wall, so the
    /// continuous mode has to find the hit between.
    /// </summary>
    [Fact]
    public void AFastProjectileAgainstAThinWallReportsOneEnterWithPointAndNormal()
    {
        PhysicsBuild.Box("Wall", new Vector3(10f, 0f, 0f), new Vector3(0.1f, 10f, 10f));
        Rigidbody shot = PhysicsBuild.Ball("Shot", Vector3.zero, radius: 0.1f);
        shot.useGravity = false;
        shot.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var contacts = shot.gameObject.AddComponent<ContactLog>();
        shot.velocity = new Vector3(300f, 0f, 0f);

        Engine.Step(20, Step);

        Collision enter = Assert.Single(contacts.Enters);
        Assert.Equal("Wall", enter.collider.name);
        // The wall has no body of its own, so the report names a collider but no rigidbody.
        Assert.Null(enter.rigidbody);
        ContactPoint contact = enter.GetContact(0);
        Assert.InRange(contact.point.x, 9.8f, 10.2f);
        // The normal points from the wall back towards the shot, against its flight. The relative
        // velocity has the same sign, so it is not simply the shot's own velocity.
        Assert.Equal(-1f, contact.normal.x, 2);
        Assert.True(enter.relativeVelocity.x < -100f);
        Assert.True(shot.transform.position.x < 10f);
    }

    [Fact]
    public void ReportsReachTheRigidBodysObjectWhenTheColliderSitsOnAChild()
    {
        PhysicsBuild.Ground();
        var root = new GameObject("Projectile");
        root.transform.position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody>();
        var contacts = root.AddComponent<ContactLog>();
        // The sphere is made at the root's position and parented afterwards, so it must join the
        // body already on the root. The root has no collider, and its log can hear contacts only
        // through the child.
        SphereCollider child = PhysicsBuild.Sphere("Shell", new Vector3(0f, 2f, 0f), 0.3f);
        child.transform.SetParent(root.transform);

        Engine.Step(60, Step);

        Assert.Same(root.GetComponent<Rigidbody>(), child.attachedRigidbody);
        Collision enter = Assert.Single(contacts.Enters);
        Assert.Same(child, enter.thisCollider);
        Assert.Equal("Ground", enter.collider.name);
        Assert.Equal(0.3f, root.transform.position.y, 1);
    }

    [Fact]
    public void ABallRestingOnTheGroundEntersOnceStaysAndExitsWhenLifted()
    {
        PhysicsBuild.Ground();
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 2f, 0f));
        var contacts = ball.gameObject.AddComponent<ContactLog>();

        // The drop of 1.5 takes about 0.55 seconds, some 28 steps, which leaves the rest of the
        // 100 for lying on the ground.
        Engine.Step(100, Step);

        Assert.Equal(0.5f, ball.transform.position.y, 1);
        Collision enter = Assert.Single(contacts.Enters);
        Assert.Equal(1f, enter.GetContact(0).normal.y, 2);
        Assert.True(contacts.Stays > 10);
        ball.transform.position = new Vector3(0f, 10f, 0f);
        // Clearing the velocity along with the lift keeps the ball from carrying old motion, and
        // three steps are too few to fall back from 10, so one exit is all there can be.
        ball.velocity = Vector3.zero;
        Engine.Step(3, Step);
        Assert.Equal(1, contacts.Exits);
    }

    [Fact]
    public void GroundSwitchedOffAndBackOnHoldsABallWhereItNowIs()
    {
        BoxCollider ground = PhysicsBuild.Ground();
        // The ground moves while its object is inactive, then its collider is toggled too.
        // Whatever the physics world holds afterwards must match the new place and exist only as
        // the transform says; a stale copy at the old height would stop the ball too early.
        ground.gameObject.SetActive(false);
        ground.transform.position = new Vector3(0f, -3f, 0f);
        ground.gameObject.SetActive(true);
        ground.enabled = false;
        ground.enabled = true;
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 2f, 0f));

        Engine.Step(150, Step);

        Assert.Equal(ground.bounds.max.y + 0.5f, ball.transform.position.y, 1);
    }

    [Fact]
    public void ARestingBodyFallsAsleepAndWakesWhenAsked()
    {
        PhysicsBuild.Ground();
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 0.6f, 0f));

        Engine.Step(200, Step);

        Assert.True(ball.IsSleeping());
        ball.WakeUp();
        // The check comes a step after WakeUp, so the body must stay awake through that step and
        // not drop straight back to sleep.
        Engine.Step(Step);
        Assert.False(ball.IsSleeping());
    }

    [Fact]
    public void AClonedTemplateKeepsItsBodyAndColliderSettings()
    {
        PhysicsBuild.Ground();
        Rigidbody template = PhysicsBuild.Ball("Template", new Vector3(0f, 5f, 0f), radius: 0.25f, mass: 3f);
        template.drag = 2f;
        template.useGravity = false;
        // The template is inactive before it is cloned, so the copy starts inactive too and has to
        // be switched on. The template itself must not move, as the last assertion checks.
        template.gameObject.SetActive(false);

        Rigidbody copy = EngineObject.Instantiate(template);
        copy.gameObject.SetActive(true);
        copy.transform.position = new Vector3(5f, 1f, 0f);
        // The copy inherits the template's switched-off gravity and needs it back on to fall to
        // the ground, where its radius puts it at 0.25.
        copy.useGravity = true;
        Engine.Step(100, Step);

        Assert.Equal((3f, 2f), (copy.mass, copy.drag));
        Assert.Equal(0.25f, copy.GetComponent<SphereCollider>()!.radius);
        Assert.Same(copy, copy.GetComponent<SphereCollider>()!.attachedRigidbody);
        Assert.Equal(0.25f, copy.transform.position.y, 1);
        Assert.Equal(5f, template.transform.position.y);
    }

    [Fact]
    public void TheSameSceneSteppedTwiceGivesBitIdenticalPositions()
    {
        float[] first = RunPile();
        // RunPile steps Engine.Current, so the first engine is disposed and a new one put in place
        // before the second run. The arrays are compared without tolerance.
        Engine.Dispose();
        using var second = new Engine();

        Assert.Equal(first, RunPile());
    }

    // Two static colliders are never paired; one of them gaining a rigid body, its own or one it is moved under,
    // must pair them from then on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OverlappingStaticCollidersTouchOnceOneOfThemGainsABody(bool movedUnderABody)
    {
        BoxCollider a = PhysicsBuild.Box("A", Vector3.zero, Vector3.one);
        BoxCollider b = PhysicsBuild.Box("B", new Vector3(0.5f, 0f, 0f), Vector3.one);
        // The log sits on B, which never gets a body; B must still hear of the contact once A has
        // one.
        var contacts = b.gameObject.AddComponent<ContactLog>();
        Engine.Current!.Step(3, Step);
        Assert.Empty(contacts.Enters);

        GameObject holder = a.gameObject;
        if (movedUnderABody)
        {
            holder = new GameObject("Holder");
            // Passing true keeps A's world position, so it still overlaps B by half a unit under
            // its new parent.
            a.transform.SetParent(holder.transform, true);
        }
        // Without gravity the body is not pulled away from the overlap.
        holder.AddComponent<Rigidbody>().useGravity = false;
        Engine.Current!.Step(3, Step);

        Assert.Contains(contacts.Enters, c => c.collider == a);
    }

    /// <summary>
    /// Drops twelve balls in a staggered column and returns their final coordinates, three per ball
    /// in the order they were made. Successive centres start at least about 1.03 apart, just over a
    /// diameter, so none overlap at first. The pushes grow with the index, from nothing to (11, 0,
    /// -11), so the balls scatter and collide in many ways.
    /// </summary>
    private static float[] RunPile()
    {
        PhysicsBuild.Ground();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            Rigidbody body = PhysicsBuild.Ball($"B{i}", new Vector3((i % 3) * 0.4f, 1f + i * 0.9f, (i % 2) * 0.3f));
            body.AddForce(new Vector3(i, 0f, -i), ForceMode.Impulse);
            bodies.Add(body);
        }
        Engine.Current!.Step(150, Step);
        return bodies.SelectMany(b => new[] { b.transform.position.x, b.transform.position.y, b.transform.position.z })
            .ToArray();
    }
}

/// <summary>Keeps the contact reports its object receives.</summary>
public sealed class ContactLog : Behaviour, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>
    /// The reports themselves are kept, and tests read their contacts and velocities only after
    /// stepping has ended.
    /// </summary>
    public List<Collision> Enters { get; } = new();
    public int Stays { get; private set; }
    public int Exits { get; private set; }

    public void OnCollisionEnter(Collision collision) => Enters.Add(collision);
    public void OnCollisionStay(Collision collision) => Stays++;
    public void OnCollisionExit(Collision collision) => Exits++;
}
