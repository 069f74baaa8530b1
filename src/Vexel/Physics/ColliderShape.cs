using System.Runtime.CompilerServices;
using Jitter2.Collision;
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
    private const float MinMeasure = 1e-4f;

    /// <summary>How far the box a shape on a body of its own is filed under in the simulation's tree reaches past
    /// the shape on every side: about four frames of a running unit. Filing walks the tree twice, which in a crowd
    /// costs more than the wider boxes' extra candidates (pairs that could never touch are not kept).</summary>
    public const float FilingMargin = 0.8f;

    // Jitter2's own primitive, kept detached: it supplies the support map and the exact ray test in the
    // collider's frame (capsules' ray test is our own closed form), so the simulation sees the same form as a bare
    // Jitter2 shape.
    private readonly RigidBodyShape _primitive;
    private JVector _halfExtents;
    private float _radius;
    private float _halfLength;
    private JVector _centre;
    private JQuaternion _turn = JQuaternion.Identity;
    private bool _isMoved;
    private bool _isFiling;
    private bool _isSized;
    // The true box last worked out and the pose it was for: filing asks for the box of the pose the sync has just
    // boxed, and working it out again gives the same bits.
    private JBoundingBox _poseBox;
    private JQuaternion _poseBoxOrientation;
    private JVector _poseBoxPosition;
    private bool _hasPoseBox;

    public ColliderShape(Collider owner, ColliderForm form)
    {
        Owner = owner;
        Form = form;
        RayProxy = new RayProxy(this);
        _primitive = form switch
        {
            ColliderForm.Box => new BoxShape(1f),
            ColliderForm.Sphere => new SphereShape(0.5f),
            _ => new CapsuleShape(0.5f, 1f),
        };
    }

    public Collider Owner { get; }

    /// <summary>Its leaf in the query trees of its layer.</summary>
    public RayProxy RayProxy { get; }

    public ColliderForm Form { get; }

    public JVector HalfExtents => _halfExtents;
    public float Radius => _radius;
    public float HalfLength => _halfLength;
    public JVector Centre => _centre;
    public JQuaternion Turn => _turn;

    /// <summary>Sets the form in body space: half extents (box), radius, half the straight part (capsule).</summary>
    public void SetGeometry(JVector halfExtents, float radius, float halfLength, JVector centre, JQuaternion turn)
    {
        _hasPoseBox = false;
        _centre = centre;
        _turn = turn;
        bool turned = turn.W < 0.9999999f && turn.W > -0.9999999f;
        _isMoved = turned || centre.LengthSquared() != 0f;
        radius = MathF.Max(radius, MinMeasure);
        halfLength = MathF.Max(halfLength, 0f);
        // Most syncs move a form without resizing it; the primitive's setters each work its mass and box out anew.
        if (_isSized && halfExtents.Equals(_halfExtents) && radius.Equals(_radius) && halfLength.Equals(_halfLength))
        {
            return;
        }
        _isSized = true;
        _halfExtents = halfExtents;
        _radius = radius;
        _halfLength = halfLength;
        switch (_primitive)
        {
            case BoxShape box:
                box.Size = JVector.Max(halfExtents * 2f, new JVector(MinMeasure));
                break;
            case SphereShape sphere:
                sphere.Radius = _radius;
                break;
            case CapsuleShape capsule:
                capsule.Radius = _radius;
                capsule.Length = MathF.Max(_halfLength * 2f, MinMeasure);
                break;
        }
    }

    // The narrow phase calls this dozens of times per pair and step: the primitives' maps are written out here
    // rather than reached through a second virtual call.
    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (!_isMoved)
        {
            PrimitiveSupport(direction, out result);
            return;
        }
        PrimitiveSupport(JVector.ConjugatedTransform(direction, _turn), out JVector local);
        result = JVector.Transform(local, _turn) + _centre;
    }

    private void PrimitiveSupport(in JVector d, out JVector result)
    {
        switch (Form)
        {
            case ColliderForm.Box:
                result = new JVector(
                    MathF.CopySign(_halfExtents.X, d.X), MathF.CopySign(_halfExtents.Y, d.Y),
                    MathF.CopySign(_halfExtents.Z, d.Z));
                return;
            case ColliderForm.Sphere:
                result = JVector.Normalize(d) * _radius;
                return;
            default:
                result = JVector.Normalize(d) * _radius;
                result.Y += MathF.CopySign(_halfLength, d.Y);
                return;
        }
    }

    public override void GetCenter(out JVector point) => point = _centre;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (_hasPoseBox && SameBits.Of(orientation, _poseBoxOrientation) && SameBits.Of(position, _poseBoxPosition))
        {
            box = _poseBox;
        }
        else
        {
            if (_isMoved) MovedBoundingBox(orientation, position, out box);
            else _primitive.CalculateBoundingBox(orientation, position, out box);
            _poseBox = box;
            _poseBoxOrientation = orientation;
            _poseBoxPosition = position;
            _hasPoseBox = true;
        }
        if (!_isFiling) return;
        // The tree's own refiling grows the box it is handed by its small constant margin (and by the body's
        // velocity, which a body of a collider's own never has).
        var margin = new JVector(FilingMargin - DynamicTree.ExpandEps);
        box = new JBoundingBox(box.Min - margin, box.Max + margin);
    }

    // In closed form: the library's general box asks the support map once for each of six directions, and every
    // collider that moves has its box worked out anew.
    private void MovedBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        JQuaternion turn = orientation * _turn;
        JVector centre = position + JVector.Transform(_centre, orientation);
        JVector reach;
        switch (Form)
        {
            case ColliderForm.Box:
                reach = Abs(JVector.Transform(new JVector(_halfExtents.X, 0f, 0f), turn))
                    + Abs(JVector.Transform(new JVector(0f, _halfExtents.Y, 0f), turn))
                    + Abs(JVector.Transform(new JVector(0f, 0f, _halfExtents.Z), turn));
                break;
            case ColliderForm.Sphere:
                reach = new JVector(_radius);
                break;
            default:
                reach = Abs(JVector.Transform(new JVector(0f, _halfLength, 0f), turn)) + new JVector(_radius);
                break;
        }
        box = new JBoundingBox(centre - reach, centre + reach);
    }

    private static JVector Abs(in JVector v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>
    /// Files the shape anew in the simulation's tree under its box grown by <see cref="FilingMargin"/>, then takes
    /// its true box back. The tree keeps a leaf's box from when it was filed and the step files a leaf again only
    /// once its shape leaves that box, while the pair tests and every query read the true box.
    /// </summary>
    public void FileGrown(DynamicTree tree, float stepSeconds)
    {
        JBoundingBox trueBox = WorldBoundingBox;
        _isFiling = true;
        try
        {
            ((IUpdatableBoundingBox)this).UpdateWorldBoundingBox(stepSeconds);
            // As the step refiles the leaves that left their boxes: the leaf moves from near where it was, and only
            // the pairs its new box meets are looked for. Pairs its old box met are left, as the step leaves its
            // own: each step passes over pairs whose true boxes part, and the tree drops them in time.
            MoveLeaf(tree, this);
            AddPairs(tree, tree.Root, ((IDynamicTreeProxy)this).NodePtr);
        }
        finally
        {
            _isFiling = false;
            WorldBoundingBox = trueBox;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalAddRemoveProxy")]
    private static extern void MoveLeaf(DynamicTree tree, IDynamicTreeProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "OverlapCheckAdd")]
    private static extern void AddPairs(DynamicTree tree, int index, int node);

    /// <summary>True while the box the simulation's tree filed the shape under still holds its true box.</summary>
    public bool StillFitsFiledBox(DynamicTree tree)
    {
        JBoundingBox box = WorldBoundingBox;
        return tree.Nodes[((IDynamicTreeProxy)this).NodePtr].ExpandedBox.Contains(in box);
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        if (_isMoved) base.CalculateMassInertia(out inertia, out com, out mass);
        else _primitive.CalculateMassInertia(out inertia, out com, out mass);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (!_isMoved) return PrimitiveRayCast(origin, direction, out normal, out lambda);
        JVector o = JVector.ConjugatedTransform(origin - _centre, _turn);
        JVector d = JVector.ConjugatedTransform(direction, _turn);
        bool hit = PrimitiveRayCast(o, d, out normal, out lambda);
        if (hit) normal = JVector.Transform(normal, _turn);
        return hit;
    }

    private bool PrimitiveRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        => Form == ColliderForm.Capsule
            ? CapsuleRayCast.Cast(_radius, _halfLength, origin, direction, out normal, out lambda)
            : _primitive.LocalRayCast(origin, direction, out normal, out lambda);
}
