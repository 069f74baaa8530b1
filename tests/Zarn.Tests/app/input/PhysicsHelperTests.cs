/*
 * Applies the physics helper to stub elements and checks the components it leaves on their game
 * objects, or the script calls made once the bodies meet. The stub stands in for a script-backed
 * element and records each call as the function name followed by the other object's name. Gravity
 * is switched off for each test, so bodies move by the forces and positions given here. Contacts
 * are found while the host steps, so the calls are read after that.
 */
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app.input;

/// <summary>Element physics: shapes fitted to the element, bodies and joints, contacts reaching its script.</summary>
public sealed class PhysicsHelperTests : IDisposable
{
    private readonly EngineHost _host = new();

    public PhysicsHelperTests() => PhysicsHelper.SetGravity(Vector2.zero);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABoxFittedTwiceIsOneBoxOfTheLatestSize()
    {
        var element = new StubElement("Panel", 100, 40);
        // A 3D collider already on the object must make way for the fitted 2D one.
        element.UIGameObject.AddComponent<BoxCollider>();
        PhysicsHelper.FitBoxCollider(element, isTrigger: false);
        element.Width = 120;

        PhysicsHelper.FitBoxCollider(element, isTrigger: true);

        // The frame lets a removal that is deferred to the end of the frame take effect before the
        // components are counted.
        _host.Step();
        Assert.Null(element.UIGameObject.GetComponent<BoxCollider>());
        BoxCollider2D box = Assert.Single(element.UIGameObject.GetComponents<BoxCollider2D>());
        Assert.Equal((new Vector2(120, 40), true), (box.size, box.isTrigger));
    }

    [Fact]
    public void ACircleTakesHalfTheWidth()
    {
        var element = new StubElement("Coin", 100, 40);

        PhysicsHelper.FitCircleCollider(element, isTrigger: false);

        // Half of the width of 100; the height of 40 plays no part.
        Assert.Equal(50f, element.UIGameObject.GetComponent<CircleCollider2D>()!.radius);
    }

    [Fact]
    public void TwoHingeJointsShareOneBody()
    {
        var element = new StubElement("Door", 10, 10);

        HingeJoint2D first = PhysicsHelper.AddHingeJoint(element);
        HingeJoint2D second = PhysicsHelper.AddHingeJoint(element);

        Assert.NotSame(first, second);
        Assert.Equal(2, element.UIGameObject.GetComponents<HingeJoint2D>().Length);
        // A second joint has to reuse the body that came with the first.
        Assert.Single(element.UIGameObject.GetComponents<Rigidbody2D>());
    }

    [Fact]
    public void ACollisionCallsTheScriptOnceWhenTheElementsMeet()
    {
        var ball = new StubElement("Ball", 10, 10);
        var wall = new StubElement("Wall", 10, 100, x: 30);
        PhysicsHelper.FitCircleCollider(ball, false);
        PhysicsHelper.FitBoxCollider(wall, false);
        PhysicsHelper.AddCollisionDetector(ball, "OnHit");
        // The ball's edge is at 5 and the wall's near face at 25, so the force must carry the ball
        // across a gap of 20 before they touch.
        PhysicsHelper.AddForce(ball, new Vector2(10_000, 0));

        _host.Step(0.02f, 30);

        Assert.Equal(new[] { "OnHit Wall" }, ball.Calls);
    }

    [Fact]
    public void ATriggerCallsEnterWithoutANameStayEachStepAndNoExitWithoutOne()
    {
        var zone = new StubElement("Zone", 50, 50);
        var visitor = new StubElement("Visitor", 10, 10);
        PhysicsHelper.FitBoxCollider(zone, isTrigger: true);
        PhysicsHelper.AddTriggerDetector(zone, null, "Inside", null);
        PhysicsHelper.FitBoxCollider(visitor, false);
        PhysicsHelper.AddRigidBody(visitor);

        // The first step reports the enter and the next two report a stay each, which gives the
        // three expected calls.
        _host.Step(0.02f, 3);
        // Far outside the zone, which reaches 25 from its centre. The visitor leaves, but the
        // missing exit name means no call, whereas a missing enter name still calls the script
        // with null.
        visitor.UIGameObject.transform.position = new Vector3(500, 0, 0);
        _host.Step(0.02f, 2);

        Assert.Equal(new[] { "(none) Visitor", "Inside Visitor", "Inside Visitor" }, zone.Calls);
    }

    private sealed class StubElement : IPhysicsElement
    {
        public StubElement(string name, float width, float height, float x = 0f)
        {
            UIGameObject = new GameObject(name);
            UIGameObject.transform.position = new Vector3(x, 0, 0);
            Width = width;
            Height = height;
        }

        public GameObject UIGameObject { get; }

        GameObject? IPhysicsElement.UIGameObject => UIGameObject;

        public float Width { get; set; }

        public float Height { get; }

        public List<string> Calls { get; } = new();

        public object? CallFunction(string? functionName, params object?[] args)
        {
            // Collisions pass a Collision2D and triggers a Collider2D as first argument. An empty
            // argument list would throw here.
            string other = args[0] switch
            {
                Collision2D collision => collision.gameObject.name,
                Collider2D collider => collider.gameObject.name,
                _ => "?",
            };
            Calls.Add($"{functionName ?? "(none)"} {other}");
            return null;
        }
    }
}
