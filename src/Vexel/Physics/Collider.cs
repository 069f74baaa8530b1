using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexel;

/// <summary>
/// A solid (or trigger) form on an object, seen by ray and overlap queries and, unless it is a trigger, by the
/// simulation. Without a <see cref="Rigidbody"/> among its parents it sits on a static body that follows its
/// transform; moved transforms are synced before every query and step. Layer and tag are its object's.
/// Main thread only.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _isTrigger;
    private int _queryGroup;

    /// <summary>How many query groups there are: <see cref="queryGroup"/> runs from 0 below this.</summary>
    public const int QueryGroups = 8;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private Vector3 _syncedScale;
    // What a sync worked out from the rotation and scale alone, kept for the next sync of the same two; the
    // measures hold for the scale alone.
    private bool _hasKeptTurn;
    private Quaternion _keptToFrame;
    private Quaternion _keptTurn;
    private Vector3 _keptHalf;
    private float _keptRadius;
    private float _keptHalfLength;
    private Quaternion _keptAxisTurn;
    private bool _hasKeptForm;
    private int _listenersVersion = -1;
    private bool _hasListeners;

    /// <summary>Colliders are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    private protected Collider(ColliderForm form)
    {
        Shape = new ColliderShape(this, form);
    }

    /// <summary>A disabled collider is taken out of the world: no query sees it and nothing touches it.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            Engine.AssertMainThread();
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>A trigger never makes contacts; queries see it only when asked to. A touch it had ends at once.
    /// </summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (!IsInWorld) return;
            Engine.PhysicsWorld.RecheckContacts(this);
            Engine.PhysicsWorld.Refile(this);
        }
    }

    /// <summary>
    /// A small number (0 by default) the query trees keep this collider apart by: a nearest-hit cast whose filter
    /// passes over every collider of a group may leave that group out without walking it.
    /// </summary>
    public int queryGroup
    {
        get => _queryGroup;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)QueryGroups);
            if (_queryGroup == value) return;
            _queryGroup = value;
            if (IsInWorld) Engine.PhysicsWorld.Refile(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>
    /// The world-space box around the collider as placed now (moved transforms are synced first); an empty box at
    /// the origin while the collider is disabled or its object inactive.
    /// </summary>
    public Bounds bounds
    {
        get
        {
            if (!IsInWorld) return default;
            Engine.PhysicsWorld.Sync();
            JBoundingBox box = Shape.WorldBoundingBox;
            Bounds result = default;
            result.SetMinMax(box.Min.ToV(), box.Max.ToV());
            return result;
        }
    }

    internal ColliderShape Shape { get; }

    /// <summary>
    /// True when a component of the collider's object, or of its rigid body's object, hears collision reports;
    /// contacts are tracked only then.
    /// </summary>
    internal bool HasCollisionListeners
    {
        get
        {
            if (_listenersVersion != Engine.ComponentVersion)
            {
                _listenersVersion = Engine.ComponentVersion;
                _hasListeners = Listens(gameObject) || (BodyObject is { } body && Listens(body));
            }
            return _hasListeners;
        }
    }

    /// <summary>The rigid body's object when it is not the collider's own; it hears reports too.</summary>
    internal GameObject? BodyObject
        => attachedRigidbody is { } rb && rb.gameObject != gameObject ? rb.gameObject : null;

    /// <summary>The body the shape sits on: the rigid body's, or a static (or mover's kinematic) one of its
    /// own.</summary>
    internal Jitter2.Dynamics.RigidBody? Body => Shape.RigidBody;

    internal bool IsInWorld { get; private set; }

    /// <summary>When it last joined the world, against the other colliders; moved ones sync in this order.</summary>
    internal long JoinOrder { get; set; }

    /// <summary>True while the world holds it among the colliders to sync.</summary>
    internal bool IsMoveQueued { get; set; }

    /// <summary>True while its shape waits to be filed anew in the simulation's tree.</summary>
    internal bool IsUnfiled { get; set; }

    /// <summary>
    /// The point of the collider nearest to position, in world space; a point inside (or on) the collider is
    /// returned as it is. A disabled collider returns position.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (!IsInWorld) return position;
        Engine.PhysicsWorld.Sync();
        var point = new SupportPrimitives.Point();
        JVector at = position.ToJ();
        bool apart = Shape.Distance(point, JQuaternion.Identity, at, out JVector a, out JVector b, out _, out _);
        if (!apart) return position;
        // Either end may be the query point itself; the other one lies on the collider.
        return ((a - at).LengthSquared() > (b - at).LengthSquared() ? a : b).ToV();
    }

    internal ColliderOutline Outline()
    {
        ColliderShape shape = Shape;
        Quaternion bodyRotation = Body?.Orientation.ToV() ?? Quaternion.identity;
        Vector3 bodyPosition = Body?.Position.ToV() ?? Vector3.zero;
        var kind = (ColliderOutlineKind)(int)shape.Form;
        return new ColliderOutline(
            this, kind, bodyPosition + bodyRotation * shape.Centre.ToV(), bodyRotation * shape.Turn.ToV(),
            shape.HalfExtents.ToV(), shape.Radius, shape.HalfLength);
    }

    /// <summary>Describes the primitive in world units for the given absolute scale.</summary>
    internal abstract void Describe(
        Vector3 scale,
        out Vector3 halfExtents,
        out float radius,
        out float halfLength,
        out Quaternion axisTurn);

    /// <summary>The offset of the form from its transform, in local units.</summary>
    internal abstract Vector3 LocalCentre { get; }

    /// <summary>True for the capsule mover, which rides a kinematic body of its own.</summary>
    internal virtual bool WantsKinematicBody => false;

    /// <summary>Marks the geometry for a rebuild at the next sync (size, centre and the like changed).</summary>
    private protected void GeometryChanged()
    {
        _hasKeptTurn = false;
        _hasKeptForm = false;
        if (!IsInWorld) return;
        Engine.PhysicsWorld.Reshaped(this);
        _syncedScale = new Vector3(float.NaN, 0f, 0f);
    }

    /// <summary>The own static body kept while the collider is switched off, reused when it comes back.</summary>
    internal Jitter2.Dynamics.RigidBody? ParkedBody { get; set; }

    internal override void Refresh()
    {
        bool going = PhysicsWorld.IsLeaving(this);
        bool want = _enabled && !going && gameObject.activeInHierarchy;
        if (!want && ParkedBody != null && going)
            Engine.PhysicsWorldIfCreated?.ReleaseParked(this);
        if (want == IsInWorld) return;
        if (want) Engine.PhysicsWorld.Attach(this);
        else Engine.PhysicsWorldIfCreated?.Detach(this);
        IsInWorld = want;
    }

    internal override void NotifyOwnerDestroyed() => Refresh();

    internal override void CopyEngineState(Component source)
    {
        if (source is not Collider other) return;
        _enabled = other._enabled;
        _isTrigger = other._isTrigger;
    }

    /// <summary>Brings shape, box and static body in line with the transform when it moved, to be filed anew in
    /// the simulation's tree before the next step; true if it did.</summary>
    internal bool SyncPose(bool force)
    {
        Transform t = transform;
        t.GetWorldPose(out Vector3 position, out Quaternion rotation, out Vector3 scale);
        Rigidbody? rigid = attachedRigidbody;
        if (!force && Same(scale, _syncedScale))
        {
            // On its own rigid body's object the form rides the body: only a new scale or size changes it.
            if (rigid is not null && rigid.transform == t) return false;
            if (Same(position, _syncedPosition) && Same(rotation, _syncedRotation)) return false;
        }
        // The mover stays upright and keeps its centre unturned, whatever its transform's rotation.
        bool upright = WantsKinematicBody;
        bool scaleKept = !force && SameBits.Of(scale, _syncedScale);
        if (upright && scaleKept && _hasKeptTurn && SameBits.Of(position, _syncedPosition))
        {
            // A unit turning on the spot: nothing its mover holds reads the turn, so the sync would write the bits
            // held already. It still counts as moved, for the filing before the next step.
            _syncedRotation = rotation;
            Engine.PhysicsWorld.ShapeMoved(this);
            return true;
        }
        // On a body of its own, a move alone (a unit's root stepping) leaves the turns and the form as they were.
        bool turnKept = scaleKept && _hasKeptTurn && rigid is null
            && (upright || SameBits.Of(rotation, _syncedRotation));
        bool formKept = scaleKept && _hasKeptForm;
        _syncedPosition = position;
        _syncedRotation = rotation;
        _syncedScale = scale;
        Quaternion formRotation = upright ? Quaternion.identity : rotation;
        Transform frame = rigid is not null ? rigid.transform : t;
        bool ownFrame = ReferenceEquals(frame, t);
        Quaternion frameRotation = ownFrame ? formRotation : frame.rotation;
        Vector3 framePosition = ownFrame ? position : frame.position;
        if (!turnKept) KeepTurn(scale, formRotation, frameRotation, formKept);
        Vector3 worldCentre = upright ? position + LocalCentre : WorldCentre(t, position);
        Vector3 centre = _keptToFrame * (worldCentre - framePosition);
        Shape.SetGeometry(_keptHalf.ToJ(), _keptRadius, _keptHalfLength, centre.ToJ(), _keptTurn.ToJ());
        if (rigid is null && Body is { } own)
        {
            // Written past the library's pose setters, each of which files the shape in the simulation's tree
            // anew: queries need only the pose and the box, and the world files each moved shape once before the
            // next step.
            ref Jitter2.Dynamics.RigidBodyData data = ref own.Data;
            data.Orientation = frameRotation.ToJ();
            data.Position = framePosition.ToJ();
        }
        Shape.UpdateWorldBoundingBox();
        Engine.PhysicsWorld.ShapeMoved(this);
        return true;
    }

    // The turn into the frame and the form's turn there, for the rotations just read; the measures only for a new
    // scale (or size), on which alone they depend.
    private void KeepTurn(Vector3 scale, Quaternion formRotation, Quaternion frameRotation, bool formKept)
    {
        Quaternion toFrame = Quaternion.Inverse(frameRotation);
        if (!formKept)
        {
            Describe(Abs(scale), out _keptHalf, out _keptRadius, out _keptHalfLength, out _keptAxisTurn);
            _hasKeptForm = true;
        }
        _keptToFrame = toFrame;
        _keptTurn = toFrame * formRotation * _keptAxisTurn;
        _hasKeptTurn = attachedRigidbody is null;
    }

    // Most forms sit at their transform's origin, which maps to the position just read: the point's mapping would
    // read the pose a second time for the same value.
    private Vector3 WorldCentre(Transform t, Vector3 position)
    {
        Vector3 local = LocalCentre;
        return local.x == 0f && local.y == 0f && local.z == 0f ? position : t.TransformPoint(local);
    }

    private static bool Listens(GameObject go) => go.ComponentList.Exists(static c =>
        c is ICollisionEnterHandler or ICollisionStayHandler or ICollisionExitHandler);

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    private static bool Same(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    private static bool Same(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
}
