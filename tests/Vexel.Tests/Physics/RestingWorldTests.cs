/*
 * Checks that a world at rest still honours what is changed in it. The two theories build a scene
 * with PhysicsBuild, step it until it has settled, apply the change their string names through a
 * switch, and step on to see where a ball ends up. In the first theory the ball comes only after
 * the change; in the second it is already asleep on the floor. The steps before each change
 * matter, because without them nothing would have come to rest. The last test asks the same of
 * raycasts, which must follow a moved collider.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// A world of static colliders alone (a menu's hit areas) rests between changes; what changed while it rested is
/// there when something moving comes: a ball dropped later lands on the floor where it now stands, passes where
/// the floor went, and a world that had a ball before rests and wakes again the same way.
/// </summary>
public sealed class RestingWorldTests : EngineTestBase
{
    private const float Step = 0.02f;

    /// <summary>
    /// A ball of radius 0.5 rests that far above the floor's top. The floor centred at -0.5 gives
    /// 0.5, at -3.5 it gives -2.5, and the lower box centred at -5.5 gives -4.5. The 0 beside a
    /// false is not read.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, 0.5f)]
    [InlineData("floor moved down", true, -2.5f)]
    [InlineData("floor moved down and a frame later up again", true, 0.5f)]
    [InlineData("floor switched off", false, 0f)]
    [InlineData("floor switched off and back on", true, 0.5f)]
    [InlineData("floor made a trigger", false, 0f)]
    [InlineData("floor made a trigger and back", true, 0.5f)]
    [InlineData("floor destroyed, a lower one made", true, -4.5f)]
    [InlineData("a first ball landed and was destroyed", true, 0.5f)]
    public void ABallDroppedAfterARestLandsWhereTheFloorNowIs(string change, bool lands, float restingY)
    {
        BoxCollider floor = PhysicsBuild.Ground();
        PhysicsBuild.Box("Wall", new Vector3(30f, 2f, 0f), new Vector3(1f, 4f, 40f));
        Engine.Step(50, Step);
        // "nothing" matches no label, so the floor stays as it was built.
        switch (change)
        {
            case "floor moved down":
                floor.transform.position = new Vector3(0f, -3.5f, 0f);
                break;
            case "floor moved down and a frame later up again":
                floor.transform.position = new Vector3(0f, -3.5f, 0f);
                Engine.Step(Step);
                floor.transform.position = new Vector3(0f, -0.5f, 0f);
                break;
            case "floor switched off":
                floor.enabled = false;
                break;
            case "floor made a trigger":
                floor.isTrigger = true;
                break;
            case "floor made a trigger and back":
                floor.isTrigger = true;
                // Stepping between the two settings makes the engine meet each of them; set and
                // reset within one frame, the trigger state might never be seen.
                Engine.Step(20, Step);
                floor.isTrigger = false;
                break;
            case "floor switched off and back on":
                floor.enabled = false;
                Engine.Step(20, Step);
                floor.enabled = true;
                break;
            case "floor destroyed, a lower one made":
                EngineObject.Destroy(floor.gameObject);
                Engine.Step(Step);
                PhysicsBuild.Box("Low", new Vector3(0f, -5.5f, 0f), new Vector3(40f, 1f, 40f));
                break;
            case "a first ball landed and was destroyed":
                Rigidbody first = PhysicsBuild.Ball("First", new Vector3(0f, 2f, 0f));
                Engine.Step(100, Step);
                Assert.Equal(0.5f, first.transform.position.y, 1);
                EngineObject.Destroy(first.gameObject);
                break;
        }
        // The changed world gets another second to rest, so the ball does not arrive together with
        // the change.
        Engine.Step(50, Step);

        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 2f, 0f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        // Three seconds of free fall cover about 44 units, far past the -5 asked for where no
        // floor is left.
        Engine.Step(150, Step);

        if (lands)
        {
            Assert.Equal(restingY, ball.transform.position.y, 1);
            Assert.Single(log.Enters);
        }
        else
        {
            Assert.True(ball.transform.position.y < -5f, "the ball fell through where the floor was");
            Assert.Empty(log.Enters);
        }
    }

    [Theory]
    [InlineData("floor moved down", -2.5f)]
    [InlineData("floor switched off", float.NegativeInfinity)]
    [InlineData("a lower floor made, the floor destroyed", -4.5f)]
    public void ABallAsleepOnTheFloorFallsWhenTheFloorGoes(string change, float restingY)
    {
        BoxCollider floor = PhysicsBuild.Ground();
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 1f, 0f));
        Engine.Step(300, Step);
        Assert.True(ball.IsSleeping(), "the ball should have fallen asleep on the floor");
        switch (change)
        {
            case "floor moved down":
                floor.transform.position = new Vector3(0f, -3.5f, 0f);
                break;
            case "floor switched off":
                floor.enabled = false;
                break;
            case "a lower floor made, the floor destroyed":
                PhysicsBuild.Box("Low", new Vector3(0f, -5.5f, 0f), new Vector3(40f, 1f, 40f));
                // Both floors stand for a second while the ball lies on the upper one, so what
                // makes it fall is the destruction and not the new box.
                Engine.Step(50, Step);
                EngineObject.Destroy(floor.gameObject);
                break;
        }
        Engine.Step(150, Step);

        // Negative infinity stands for no floor to land on, so the ball only has to be well below
        // the old one.
        if (float.IsNegativeInfinity(restingY)) Assert.True(ball.transform.position.y < -5f, "the ball stayed up");
        else Assert.Equal(restingY, ball.transform.position.y, 1);
    }

    [Fact]
    public void QueriesAnswerTheSameWhileTheWorldRests()
    {
        // The button's near face is at z 4.95 and the panel's at 5.95, so a ray along z from the
        // origin meets the button first.
        BoxCollider button = PhysicsBuild.Box("Button", new Vector3(0f, 0f, 5f), new Vector3(2f, 1f, 0.1f));
        PhysicsBuild.Box("Panel", new Vector3(0f, 0f, 6f), new Vector3(10f, 10f, 0.1f));
        Engine.Step(50, Step);
        var ray = new Ray(new Vector3(0f, 0f, 0f), Vector3.forward);
        Assert.True(Vexel.Physics.Raycast(ray, out RaycastHit first, 100f));
        Assert.Same(button, first.collider);

        button.transform.position = new Vector3(20f, 0f, 5f);
        Engine.Step(50, Step);

        Assert.True(Vexel.Physics.Raycast(ray, out RaycastHit second, 100f));
        Assert.Equal("Panel", second.collider!.name);
        // The panel spans x -5 to 5 only, so at x 20 the button alone can be hit.
        Assert.True(Vexel.Physics.Raycast(new Ray(new Vector3(20f, 0f, 0f), Vector3.forward), out RaycastHit moved));
        Assert.Same(button, moved.collider);
    }
}
