using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// One engine's 2D physics, made on first use and stepped inside each fixed step after the FixedUpdate calls:
/// bodies integrate, joints pin, then every pair of shapes with a body on at least one side is tested and its
/// contacts reported. Main thread.
/// </summary>
internal sealed partial class PhysicsWorld2D
{
    private static readonly ConditionalWeakTable<Engine, PhysicsWorld2D> Worlds = new();

    private readonly Engine _engine;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<HingeJoint2D> _joints = new();

    private PhysicsWorld2D(Engine engine)
    {
        _engine = engine;
        engine.FixedStepSimulating += Step;
    }

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public static PhysicsWorld2D For(Engine engine) => Worlds.GetValue(engine, static e => new PhysicsWorld2D(e));

    public void Add(Rigidbody2D body) => _bodies.Add(body);

    public void Remove(Rigidbody2D body) => _bodies.Remove(body);

    public void Add(Collider2D collider) => _colliders.Add(collider);

    public void Remove(Collider2D collider) => _colliders.Remove(collider);

    public Collider2D? ColliderAt(Vector2 point, int layerMask)
    {
        foreach (Collider2D collider in _colliders)
        {
            if ((layerMask & (1 << collider.gameObject.layer)) == 0) continue;
            Vector2 d = point - collider.worldCentre;
            bool inside = collider switch
            {
                BoxCollider2D box => MathF.Abs(d.x) <= box.size.x * 0.5f && MathF.Abs(d.y) <= box.size.y * 0.5f,
                CircleCollider2D circle => d.sqrMagnitude <= circle.radius * circle.radius,
                _ => false,
            };
            if (inside) return collider;
        }
        return null;
    }

    public void Add(HingeJoint2D joint) => _joints.Add(joint);

    public void Remove(HingeJoint2D joint) => _joints.Remove(joint);

    private void Step()
    {
        float deltaSeconds = _engine.Timing.fixedDeltaTime;
        foreach (Rigidbody2D body in _bodies) body.Integrate(Gravity, deltaSeconds);
        foreach (HingeJoint2D joint in _joints) joint.Solve(deltaSeconds);
        FindContacts();
        ReportContacts();
    }
}
