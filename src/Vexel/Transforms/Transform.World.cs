using System.Runtime.CompilerServices;

namespace Vexel;

public sealed partial class Transform
{
    // The world values as last worked out, each kept until this transform or one above it changes. A change marks
    // the parts it reaches stale here and everything below, stopping where they already are. Each part is worked
    // out from the parent's parts alone, and working it out freshens those first, so a part fresh here is fresh
    // above: parts stale here are stale in every child, and a read of a fresh part tests one bit. Parts are
    // worked out only when read: most transforms are read for their position alone. The stale parts sit in
    // _marks.
    private Marks _marks = new() { Children = new(), Stale = Parts.All };

    // What the marking walk reads of each transform it reaches, kept side by side: spread over the object, they
    // cost a crowd's walks a cache line apiece.
    private struct Marks
    {
        public List<Transform> Children;
        // Kept beside the list, so a leaf's moves and activity walks never read the list itself.
        public int ChildCount;
        public Parts Stale;
    }

    // The engine's change stamp when the stamp part was last freshened: every change takes a stamp above all
    // earlier ones, so it rises at each change up the chain and stays put while nothing there changes.
    private long _poseStamp;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    // The map to world space without the move, as the images of the local axes. Built from the parent's, so a
    // point goes to world space in one product at any depth; a full matrix, it keeps the map exact where scale
    // that differs by axis sits above a turn, which no rotation and scale pair can.
    private Vector3 _worldX;
    private Vector3 _worldY;
    private Vector3 _worldZ;

    [Flags]
    private enum Parts : byte
    {
        Position = 1,
        Rotation = 2,
        Scale = 4,
        Axes = 8,
        Stamp = 16,
        All = Position | Rotation | Scale | Axes | Stamp,
        // Not a part: set while a watch holds this transform, beside the bits the marking walk reads anyway.
        Watched = 128,
    }

    private Vector3 WorldPosition()
    {
        RefreshPosition();
        return _worldPosition;
    }

    private Quaternion WorldRotation()
    {
        RefreshRotation();
        return _worldRotation;
    }

    private Vector3 WorldScale()
    {
        RefreshScale();
        return _worldScale;
    }

    /// <summary>World position, rotation and scale at once, as <see cref="position"/>, <see cref="rotation"/> and
    /// <see cref="lossyScale"/> give them.</summary>
    internal void GetWorldPose(out Vector3 worldPosition, out Quaternion worldRotation, out Vector3 worldScale)
    {
        if ((_marks.Stale & (Parts.Position | Parts.Rotation | Parts.Scale)) != 0)
        {
            RefreshPosition();
            RefreshRotation();
            RefreshScale();
        }
        (worldPosition, worldRotation, worldScale) = (_worldPosition, _worldRotation, _worldScale);
    }

    /// <summary>
    /// A key for the world pose: it changes whenever this transform or one above it has changed since the last
    /// read, and holds while none has. Works out no pose.
    /// </summary>
    internal long PoseStamp
    {
        get
        {
            if ((_marks.Stale & Parts.Stamp) != 0) RefreshStamp();
            return _poseStamp;
        }
    }

    // Each part is tested before any call, at every level a walk up the chain passes: most levels above what is
    // read are fresh already, and a call to find that out cost more than the test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshStamp()
    {
        if ((_marks.Stale & Parts.Stamp) != 0) WorkOutStamp();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshPosition()
    {
        if ((_marks.Stale & Parts.Position) != 0) WorkOutPosition();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshRotation()
    {
        if ((_marks.Stale & Parts.Rotation) != 0) WorkOutRotation();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshScale()
    {
        if ((_marks.Stale & Parts.Scale) != 0) WorkOutScale();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshAxes()
    {
        if ((_marks.Stale & Parts.Axes) != 0) WorkOutAxes();
    }

    private void WorkOutStamp()
    {
        _parent?.RefreshStamp();
        _poseStamp = Engine.LastTransformStamp;
        _marks.Stale &= ~Parts.Stamp;
    }

    // Marks this transform and its descendants wholly stale. Already so, the subtree below is too.
    private void MarkPoseStale() => MarkStale(Parts.All);

    // A move alone leaves every turn, scale and axis below as it was: a unit's root, moved by its mover after
    // its bones were read, has only their positions worked out anew. Each part is freshened only after the same
    // part above (a position after the parent's position and axes), so parts stale here are stale all the way
    // down, and the walk stops where they already are.
    private void MarkMovedStale() => MarkStale(Parts.Position | Parts.Stamp);

    private void MarkStale(Parts parts)
    {
        if ((_marks.Stale & parts) == parts) return;
        if ((_marks.Stale & Parts.Watched) != 0) _watch!.Flag(_watchSlot);
        _marks.Stale |= parts;
        // A leaf's own list is not read: most transforms a change reaches are leaves, and the list sits apart.
        if (_marks.ChildCount == 0) return;
        List<Transform> children = _marks.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // Tested here, not in the call: most children of a moved object were never read and are stale still.
            Transform? child = children[i];
            if (child is not null && (child._marks.Stale & parts) != parts) child.MarkStale(parts);
        }
    }

    // A root's own values are its local ones, read as they are; a child of a root is placed by the root's local
    // values, as TransformPoint there does, yet freshens the root's position so that a change there reaches it.
    private void WorkOutPosition()
    {
        if (_parent is not { } parent)
        {
            _worldPosition = _localPosition;
        }
        else
        {
            parent.RefreshPosition();
            // As the parent maps any point, so a child's position and a point of the parent's agree bit for bit.
            if (parent._parent is null)
            {
                _worldPosition = parent._localRotation * Vector3.Scale(parent._localScale, _localPosition)
                    + parent._localPosition;
            }
            else
            {
                parent.RefreshAxes();
                _worldPosition = parent.ToWorldAxes(_localPosition) + parent._worldPosition;
            }
        }
        _marks.Stale &= ~Parts.Position;
    }

    private void WorkOutRotation()
    {
        if (_parent is not { } parent)
        {
            _worldRotation = _localRotation;
        }
        else
        {
            parent.RefreshRotation();
            _worldRotation = parent._worldRotation * _localRotation;
        }
        _marks.Stale &= ~Parts.Rotation;
    }

    private void WorkOutScale()
    {
        if (_parent is not { } parent)
        {
            _worldScale = _localScale;
        }
        else
        {
            parent.RefreshScale();
            _worldScale = Vector3.Scale(parent._worldScale, _localScale);
        }
        _marks.Stale &= ~Parts.Scale;
    }

    // Worked out only when a point or vector is mapped here or below.
    private void WorkOutAxes()
    {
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
        _marks.Stale &= ~Parts.Axes;
    }

    // The local turn and scale undone, divided at each level so zero scale axes go to zero and exact divisions stay
    // exact; a level without either leaves v as it is. Worked out from the local values at each call: most levels
    // are neither turned nor scaled, and a turn undone kept beside them cost each transform more room than a walk
    // back from world space saved.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 UndoTurnAndScale(Vector3 v)
    {
        Quaternion r = _localRotation;
        if (r.x != 0f || r.y != 0f || r.z != 0f || r.w != 1f) v = Quaternion.Inverse(r) * v;
        Vector3 s = _localScale;
        return s.x != 1f || s.y != 1f || s.z != 1f ? DivideScale(v, s) : v;
    }

    // The kept axes applied to v: scaled and turned to world space. Only after RefreshAxes. Inlined: the axes' and
    // points' walks call it at every level, and a call passes the vectors through the stack.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 ToWorldAxes(Vector3 v)
    {
        Vector3 x = _worldX, y = _worldY, z = _worldZ;
        return new Vector3(
            x.x * v.x + y.x * v.y + z.x * v.z,
            x.y * v.x + y.y * v.y + z.y * v.z,
            x.z * v.x + y.z * v.y + z.z * v.z);
    }
}
