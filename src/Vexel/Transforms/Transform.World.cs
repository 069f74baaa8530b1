namespace Vexel;

public sealed partial class Transform
{
    // The world pose as last worked out, kept until this transform or one above it changes. A change marks the
    // transform and everything below it stale, stopping at one already stale: a fresh transform has fresh parents,
    // so a stale one has only stale children and a read of a fresh pose tests one flag.
    private bool _isPoseStale = true;
    private bool _isAxesStale = true;
    // The engine's change stamp when the pose was last worked out: every change takes a stamp above all earlier
    // ones, so it rises at each recompute and stays put while the pose holds.
    private long _poseStamp;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    // The map to world space without the move, as the images of the local axes. Built from the parent's, so a
    // point goes to world space in one product at any depth; a full matrix, it keeps the map exact where scale
    // that differs by axis sits above a turn, which no rotation and scale pair can. Fresh only over a fresh pose
    // and fresh parent axes.
    private Vector3 _worldX;
    private Vector3 _worldY;
    private Vector3 _worldZ;
    // The local turn undone, kept against the change stamp: a map back from world space undoes every level up the
    // chain (divided at each, so zero scale axes go to zero and exact divisions stay exact), and most levels are
    // neither turned nor scaled.
    private long _undoAt = -1;
    private Quaternion _undoTurn;
    private bool _isTurned;
    private bool _isScaled;

    private Vector3 WorldPosition()
    {
        RefreshPose();
        return _worldPosition;
    }

    private Quaternion WorldRotation()
    {
        RefreshPose();
        return _worldRotation;
    }

    private Vector3 WorldScale()
    {
        RefreshPose();
        return _worldScale;
    }

    /// <summary>World position, rotation and scale at once, as <see cref="position"/>, <see cref="rotation"/> and
    /// <see cref="lossyScale"/> give them.</summary>
    internal void GetWorldPose(out Vector3 worldPosition, out Quaternion worldRotation, out Vector3 worldScale)
    {
        RefreshPose();
        (worldPosition, worldRotation, worldScale) = (_worldPosition, _worldRotation, _worldScale);
    }

    /// <summary>
    /// A key for the world pose: it changes whenever this transform or one above it has changed since the last
    /// read, and holds while none has. Works the pose out if it is stale.
    /// </summary>
    internal long PoseStamp
    {
        get
        {
            RefreshPose();
            return _poseStamp;
        }
    }

    // Marks this transform and its descendants stale. Already stale, the subtree below is too.
    private void MarkPoseStale()
    {
        if (_isPoseStale) return;
        (_isPoseStale, _isAxesStale) = (true, true);
        List<Transform> children = _children;
        for (int i = 0; i < children.Count; i++) children[i]?.MarkPoseStale();
    }

    // A root's own pose is its local one, read as it is.
    private void RefreshPose()
    {
        if (!_isPoseStale) return;
        if (_parent is not { } parent)
        {
            (_worldPosition, _worldRotation, _worldScale) = (_localPosition, _localRotation, _localScale);
        }
        else
        {
            parent.RefreshPose();
            _worldRotation = parent._worldRotation * _localRotation;
            _worldScale = Vector3.Scale(parent._worldScale, _localScale);
            // As the parent maps any point, so a child's position and a point of the parent's agree bit for bit.
            _worldPosition = parent.TransformPoint(_localPosition);
        }
        _poseStamp = Engine.LastTransformStamp;
        _isPoseStale = false;
    }

    // Worked out only when a point or vector is mapped here or below: most transforms are read for their pose.
    // Fresh axes imply a fresh pose, so the common case is the one test.
    private void RefreshAxes()
    {
        if (!_isAxesStale) return;
        RefreshPose();
        // The columns of the local turn's matrix, each scaled by its axis's scale.
        Quaternion q = _localRotation;
        Vector3 s = _localScale;
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        var x = new Vector3((1f - (yy + zz)) * s.x, (xy + wz) * s.x, (xz - wy) * s.x);
        var y = new Vector3((xy - wz) * s.y, (1f - (xx + zz)) * s.y, (yz + wx) * s.y);
        var z = new Vector3((xz + wy) * s.z, (yz - wx) * s.z, (1f - (xx + yy)) * s.z);
        if (_parent is { } parent)
        {
            parent.RefreshAxes();
            (x, y, z) = (parent.ToWorldAxes(x), parent.ToWorldAxes(y), parent.ToWorldAxes(z));
        }
        (_worldX, _worldY, _worldZ) = (x, y, z);
        _isAxesStale = false;
    }

    // The local turn and scale undone; a level without either leaves v as it is.
    private Vector3 UndoTurnAndScale(Vector3 v)
    {
        if (_undoAt != ChangeStamp)
        {
            Quaternion r = _localRotation;
            Vector3 s = _localScale;
            _isTurned = r.x != 0f || r.y != 0f || r.z != 0f || r.w != 1f;
            _isScaled = s.x != 1f || s.y != 1f || s.z != 1f;
            _undoTurn = Quaternion.Inverse(r);
            _undoAt = ChangeStamp;
        }
        if (_isTurned) v = _undoTurn * v;
        return _isScaled ? DivideScale(v, _localScale) : v;
    }

    // The kept axes applied to v: scaled and turned to world space. Only after RefreshAxes.
    private Vector3 ToWorldAxes(Vector3 v)
    {
        Vector3 x = _worldX, y = _worldY, z = _worldZ;
        return new Vector3(
            x.x * v.x + y.x * v.y + z.x * v.z,
            x.y * v.x + y.y * v.y + z.y * v.z,
            x.z * v.x + y.z * v.y + z.z * v.z);
    }
}
