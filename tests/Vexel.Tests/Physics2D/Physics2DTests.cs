/*
 * Exercises the 2D world through stepped scenes and point queries. Body makes an object that
 * moves, Shape makes a collider without a body, and tests combine them, then advance time with
 * Steps. Contacts are checked through a private ContactLog that writes each event as a line of
 * text, so both the number and the order of events can be compared. The point queries run without
 * any step, so they must see shapes as soon as those are made or changed.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics2D;

/// <summary>The 2D step: gravity, pushes, joints, and the contacts it reports on each physics step.</summary>
public sealed class Physics2DTests : EngineTestBase
{
    private const float Step = 0.02f;

    /// <summary>
    /// The position is set before the body is added, so the body starts there and need not be
    /// moved; Shape does the same for colliders.
    /// </summary>
    private static Rigidbody2D Body(string name, Vector2 at)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = new Vector3(at.x, at.y, 0f);
        return gameObject.AddComponent<Rigidbody2D>();
    }

    private static T Shape<T>(string name, Vector2 at)
        where T : Collider2D
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = new Vector3(at.x, at.y, 0f);
        return gameObject.AddComponent<T>();
    }

    private void Steps(int count) => Engine.Step(count, Step);

    [Fact]
    public void GravityAndForcesMoveABodyOnEachPhysicsStep()
    {
        // Gravity is set to a round number: 50 steps of 0.02 make one second, so the falling body
        // reaches -10 and drops about 5 units.
        Vexel.Physics2D.gravity = new Vector2(0f, -10f);
        Rigidbody2D falling = Body("Falling", Vector2.zero);
        Rigidbody2D pushed = Body("Pushed", Vector2.zero);
        pushed.gravityScale = 0f;
        pushed.mass = 2f;

        // The impulse acts at once: 4 / 2 = 2. The plain force that follows waits for the step and
        // brings the final speed to 3.
        pushed.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, pushed.velocity.x);
        pushed.AddForce(new Vector2(100f, 0f));
        // The body has no collider, and a turning impulse of 3 is expected to give a spin of
        // exactly 3, so its inertia counts as 1 although its mass is 2.
        pushed.AddTorque(3f, ForceMode2D.Impulse);
        Steps(50);

        Assert.Equal(-10f, falling.velocity.y, 3);
        Assert.True(falling.position.y < -4.9f);
        Assert.Equal(3f, pushed.angularVelocity);
        // The force acted over one step only: 100 / 2 × 0.02 more.
        Assert.Equal(3f, pushed.velocity.x, 4);
    }

    [Fact]
    public void AFallingBoxLandsWithOneCollisionEnterAndStaysOnTheGround()
    {
        var ground = Shape<BoxCollider2D>("Ground", new Vector2(0f, -1f));
        ground.size = new Vector2(10f, 1f);
        Rigidbody2D body = Body("Crate", new Vector2(0f, 1f));
        body.gameObject.AddComponent<BoxCollider2D>();
        // The log is on the ground, so its lines name the crate, the other party to the contact.
        ContactLog log = ground.gameObject.AddComponent<ContactLog>();

        Steps(100);

        Assert.Equal("enter Crate", log.Lines[0]);
        Assert.Single(log.Lines, l => l.StartsWith("enter"));
        // The ground's top is at -1 + 0.5 = -0.5, so a crate one unit high rests with its centre
        // at 0; it may sink by less than 0.05.
        Assert.True(body.position.y > -0.05f, $"The crate sank to {body.position.y}.");
    }

    [Fact]
    public void ATriggerStaysOnEveryPhysicsStepAndExitsOnce()
    {
        Vexel.Physics2D.gravity = Vector2.zero;
        var zone = Shape<CircleCollider2D>("Zone", Vector2.zero);
        zone.isTrigger = true;
        zone.radius = 1f;
        ContactLog log = zone.gameObject.AddComponent<ContactLog>();
        Rigidbody2D visitor = Body("Visitor", new Vector2(0.5f, 0f));
        visitor.gameObject.AddComponent<BoxCollider2D>();

        // The first step reports the enter alone and the next four a stay each. After the move,
        // the first of two steps reports the exit and the second must add nothing.
        Steps(5);
        visitor.position = new Vector2(5f, 0f);
        Steps(2);

        Assert.Equal(new[] { "trigger enter Visitor", "trigger stay Visitor", "trigger stay Visitor",
            "trigger stay Visitor", "trigger stay Visitor", "trigger exit Visitor" }, log.Lines);
    }

    [Fact]
    public void AHingePinsItsAnchorToTheWorldPointAndTwoHingesMayShareABody()
    {
        Rigidbody2D bob = Body("Bob", new Vector2(0f, 0f));
        HingeJoint2D pin = bob.gameObject.AddComponent<HingeJoint2D>();
        // The anchor is in the body's own space and the connected one in the world's, as no other
        // body is joined. Both fall on (0, 1) at the start, so the hinge has no gap to close.
        pin.anchor = new Vector2(0f, 1f);
        pin.connectedAnchor = new Vector2(0f, 1f);
        bob.AddForce(new Vector2(5f, 0f), ForceMode2D.Impulse);
        // The second hinge is added after the push and must not replace the first. After 20 steps
        // the body is still expected at its starting point, to three decimals.
        HingeJoint2D second = bob.gameObject.AddComponent<HingeJoint2D>();
        second.anchor = new Vector2(0f, 1f);
        second.connectedAnchor = new Vector2(0f, 1f);

        Steps(20);

        Assert.Equal(2, bob.gameObject.GetComponents<HingeJoint2D>().Length);
        Assert.Equal(0f, bob.position.x, 3);
        Assert.Equal(0f, bob.position.y, 3);
    }

    /// <summary>
    /// Events of different kinds share one list, which keeps their order relative to each other.
    /// Collision stays are left out, while trigger stays are written.
    /// </summary>
    private sealed class ContactLog : Behaviour, ICollisionHandler2D, ITriggerHandler2D
    {
        public List<string> Lines { get; } = new();

        public void OnCollisionEnter2D(Collision2D collision) => Lines.Add("enter " + collision.gameObject.name);

        public void OnCollisionStay2D(Collision2D collision)
        {
        }

        public void OnTriggerEnter2D(Collider2D other) => Lines.Add("trigger enter " + other.gameObject.name);

        public void OnTriggerStay2D(Collider2D other) => Lines.Add("trigger stay " + other.gameObject.name);

        public void OnTriggerExit2D(Collider2D other) => Lines.Add("trigger exit " + other.gameObject.name);
    }

    /// <summary>
    /// The box covers x 0 to 2 and y -1 to 1, so (2, 1) is its very corner and still counts, while
    /// 2.01 is outside. The circle covers x -3.5 to -2.5, which puts -3.4 inside and -3.6 outside.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, "Box")]
    [InlineData(2f, 1f, "Box")]
    [InlineData(2.01f, 0f, null)]
    [InlineData(-3.4f, 0f, "Circle")]
    [InlineData(-3.6f, 0f, null)]
    public void APointQueryFindsTheShapeThatHoldsThePointEdgesIncluded(float x, float y, string? found)
    {
        // A 2 × 2 box at (1, 0) and a circle of radius 0.5 at (-3, 0), the ends of their shapes tested.
        Shape<BoxCollider2D>("Box", new Vector2(1f, 0f)).size = new Vector2(2f, 2f);
        // No radius is set here, so the circle cases depend on the collider's default of 0.5.
        Shape<CircleCollider2D>("Circle", new Vector2(-3f, 0f));
        RaycastHit2D hit = Vexel.Physics2D.OverlapPoint(new Vector2(x, y));
        Assert.Equal(found, hit.collider?.name);
        // A hit converts to true exactly when it holds a collider; an empty result is a value to
        // test and not an exception.
        Assert.Equal(found != null, (bool)hit);
    }

    /// <summary>
    /// Bit n of the mask admits layer n. ~0 admits both boxes and the first one made is returned, 1
    /// &lt;&lt; 8 leaves only the one on layer 8, and 1 &lt;&lt; 3 matches neither.
    /// </summary>
    [Theory]
    [InlineData(~0, "Front")]
    [InlineData(1 << 8, "Back")]
    [InlineData(1 << 3, null)]
    public void APointQuerySeesOnlyTheLayersOfItsMask(int mask, string? found)
    {
        // Two boxes over one point: the first one made on layer 0, the one behind it on layer 8.
        Shape<BoxCollider2D>("Front", Vector2.zero);
        Shape<BoxCollider2D>("Back", Vector2.zero).gameObject.layer = 8;
        Assert.Equal(found, Vexel.Physics2D.OverlapPoint(Vector2.zero, mask).collider?.name);
    }

    [Fact]
    public void ASwitchedOffShapeIsNotFound()
    {
        var box = Shape<BoxCollider2D>("Box", Vector2.zero);
        box.enabled = false;
        Assert.False(Vexel.Physics2D.OverlapPoint(Vector2.zero));
    }
}
