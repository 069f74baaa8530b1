namespace Vexel;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, and its place in the
/// hierarchy. World values are built from the parent's and kept until anything up the chain changes. Main
/// thread only.
/// </summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;

    /// <summary>
    /// Rises whenever this transform's local placement or parent changes; every change in the engine takes a
    /// value above all earlier ones.
    /// </summary>
    internal long ChangeStamp { get; private set; }

    internal void Touch() => Touch(Parts.All);

    // The world scale multiplies local scales alone, so a turn leaves every world scale below as it was, and a
    // new scale every world turn: a unit that turns each frame keeps its bones' scales for the boxes read from them.
    private void Touch(Parts reached)
    {
        ChangeStamp = ++Engine.LastTransformStamp;
        MarkStale(reached);
        QueueMoveIfWatched();
    }

    // A new local position changes no world turn, scale or axes, here or below.
    private void TouchMoved()
    {
        ChangeStamp = ++Engine.LastTransformStamp;
        MarkMovedStale();
        QueueMoveIfWatched();
    }

    /// <summary>Every object makes its own transform.</summary>
    internal Transform()
    {
    }

    /// <summary>
    /// Position relative to the parent (world position at a root). Read and written at once; no notification runs.
    /// </summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            TouchMoved();
        }
    }

    /// <summary>Rotation relative to the parent (world rotation at a root).</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Touch(Parts.All & ~Parts.Scale);
        }
    }

    /// <summary>Scale relative to the parent; (1, 1, 1) at creation. Zero axes are allowed.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch(Parts.All & ~Parts.Rotation);
        }
    }

    /// <summary>Local rotation as Euler degrees, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => _parent is null ? _localPosition : WorldPosition();
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : WorldRotation();
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in world terms, as the product of the scales up the chain (exact without skew).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : WorldScale();

    /// <summary>World +Z of this transform. Setting it turns the transform to look that way.</summary>
    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    /// <summary>World +X of this transform.</summary>
    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    /// <summary>World +Y of this transform.</summary>
    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    /// <summary>Sets the world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>A point from this transform's local space to world space (scale, rotation, position).</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        if (_parent is null) return _localRotation * Vector3.Scale(_localScale, point) + _localPosition;
        RefreshAxes();
        RefreshPosition();
        return ToWorldAxes(point) + _worldPosition;
    }

    /// <inheritdoc cref="TransformPoint(Vector3)"/>
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>A world point into this transform's local space. Zero scale axes map to zero.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        if (_parent is not null) point = _parent.InverseTransformPoint(point);
        return UndoTurnAndScale(point - _localPosition);
    }

    /// <summary>A direction to world space: rotated only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    /// <summary>A world direction into this transform's axes: rotated only, length kept.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    /// <summary>A vector to world space: scaled and rotated, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        if (_parent is null) return _localRotation * Vector3.Scale(_localScale, vector);
        RefreshAxes();
        return ToWorldAxes(vector);
    }

    /// <summary>
    /// A world vector into this transform's space: rotated and unscaled, not moved. Zero scale axes map to zero.
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 vector)
    {
        if (_parent is not null) vector = _parent.InverseTransformVector(vector);
        return UndoTurnAndScale(vector);
    }

    /// <summary>Moves by translation, in the transform's own axes unless relativeTo is World.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        => position += relativeTo == Space.World ? translation : TransformDirection(translation);

    /// <summary>Turns by Euler degrees, about its own axes unless relativeTo is World.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation *= turn;
        else rotation = turn * rotation;
    }

    /// <summary>Turns by angle degrees about axis.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation *= Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    /// <summary>Turns so forward points at worldPosition, with worldUp as the upward hint.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        if (direction.sqrMagnitude > 0f) rotation = Quaternion.LookRotation(direction, worldUp);
    }

    /// <summary>Turns so forward points at worldPosition, with world up as the hint.</summary>
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);
    /// <summary>Turns so forward points at target's position, with world up as the hint.</summary>
    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    private static Vector3 DivideScale(Vector3 v, Vector3 scale) => new(
        scale.x == 0f ? 0f : v.x / scale.x, scale.y == 0f ? 0f : v.y / scale.y, scale.z == 0f ? 0f : v.z / scale.z);
}
