using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>The three primitive forms a collider can take.</summary>
internal enum ColliderForm
{
    Box = 0,
    Sphere = 1,
    Capsule = 2,
}

/// <summary>
/// The Jitter2 shape of one collider: a box, sphere or capsule (along local Y) turned and offset inside its
/// body's frame. It carries its component so every tree hit leads back to the collider.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    private readonly BoxShape? _boxCast;
    private readonly SphereShape? _sphereCast;
    private JVector _halfExtents;
    private float _radius;
    private float _halfLength;
    private JVector _centre;
    private JQuaternion _turn = JQuaternion.Identity;
    private bool _isTurned;

    public ColliderShape(Collider owner, ColliderForm form)
    {
        Owner = owner;
        Form = form;
        // Boxes and spheres have exact ray tests in Jitter2; kept detached, they serve only as calculators.
        if (form == ColliderForm.Box) _boxCast = new BoxShape(1f);
        if (form == ColliderForm.Sphere) _sphereCast = new SphereShape(1f);
    }

    public Collider Owner { get; }

    public JVector HalfExtents => _halfExtents;
    public float Radius => _radius;
    public float HalfLength => _halfLength;
    public JVector Centre => _centre;
    public JQuaternion Turn => _turn;

    public ColliderForm Form { get; }

    /// <summary>Sets the form in body space: half extents (box), radius, half the straight part (capsule).</summary>
    public void SetGeometry(JVector halfExtents, float radius, float halfLength, JVector centre, JQuaternion turn)
    {
        _halfExtents = halfExtents;
        _radius = MathF.Max(radius, 1e-4f);
        _halfLength = MathF.Max(halfLength, 0f);
        _centre = centre;
        _turn = turn;
        _isTurned = turn.W < 0.9999999f && turn.W > -0.9999999f;
        if (_boxCast is not null) _boxCast.Size = JVector.Max(halfExtents * 2f, new JVector(1e-4f));
        if (_sphereCast is not null) _sphereCast.Radius = _radius;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        JVector d = _isTurned ? JVector.ConjugatedTransform(direction, _turn) : direction;
        JVector s = Form switch
        {
            ColliderForm.Box => new JVector(
                MathF.CopySign(_halfExtents.X, d.X), MathF.CopySign(_halfExtents.Y, d.Y),
                MathF.CopySign(_halfExtents.Z, d.Z)),
            ColliderForm.Sphere => JVector.NormalizeSafe(d, 1e-12f) * _radius,
            _ => JVector.NormalizeSafe(d, 1e-12f) * _radius + new JVector(0f, MathF.CopySign(_halfLength, d.Y), 0f),
        };
        result = (_isTurned ? JVector.Transform(s, _turn) : s) + _centre;
    }

    public override void GetCenter(out JVector point) => point = _centre;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        RigidBodyShape? exact = (RigidBodyShape?)_boxCast ?? _sphereCast;
        if (exact is null) return base.LocalRayCast(origin, direction, out normal, out lambda);
        JVector o = origin - _centre;
        JVector d = direction;
        if (_isTurned)
        {
            o = JVector.ConjugatedTransform(o, _turn);
            d = JVector.ConjugatedTransform(d, _turn);
        }
        bool hit = exact.LocalRayCast(o, d, out normal, out lambda);
        if (hit && _isTurned) normal = JVector.Transform(normal, _turn);
        return hit;
    }
}
