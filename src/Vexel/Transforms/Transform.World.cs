namespace Vexel;

public sealed partial class Transform
{
    // The world pose as last worked out, with the newest change stamp up the chain of parents at that time. Every
    // change to a transform, its parent or any parent further up takes a stamp above all earlier ones, so an
    // unchanged newest stamp means the pose worked out then still holds, bit for bit; checking it reads one stamp a
    // level where working the pose out anew turns and scales at every level.
    private long _poseAt = -1;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    // The map to world space without the move, as the images of the local axes. Built from the parent's, so a
    // point goes to world space in one product at any depth; a full matrix, it keeps the map exact where scale
    // that differs by axis sits above a turn, which no rotation and scale pair can.
    private Vector3 _worldX;
    private Vector3 _worldY;
    private Vector3 _worldZ;
    private long _chainStamp;
    private long _chainStampAt = -1;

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

    // A root's own pose is its local one, read as it is; its axes are kept for the children built on them.
    private void RefreshPose()
    {
        long newest = NewestStampUpChain();
        if (newest == _poseAt) return;
        Transform? parent = _parent;
        Quaternion turn = _localRotation;
        Vector3 scale = _localScale;
        Vector3 x = turn * new Vector3(scale.x, 0f, 0f);
        Vector3 y = turn * new Vector3(0f, scale.y, 0f);
        Vector3 z = turn * new Vector3(0f, 0f, scale.z);
        if (parent is null)
        {
            (_worldPosition, _worldRotation, _worldScale) = (_localPosition, turn, scale);
            (_worldX, _worldY, _worldZ) = (x, y, z);
        }
        else
        {
            parent.RefreshPose();
            _worldRotation = parent._worldRotation * turn;
            _worldScale = Vector3.Scale(parent._worldScale, scale);
            // As the parent maps any point, so a child's position and a point of the parent's agree bit for bit.
            _worldPosition = parent.TransformPoint(_localPosition);
            (_worldX, _worldY, _worldZ) = (parent.ToWorldAxes(x), parent.ToWorldAxes(y), parent.ToWorldAxes(z));
        }
        _poseAt = newest;
    }

    // The kept axes applied to v: scaled and turned to world space. Only after RefreshPose.
    private Vector3 ToWorldAxes(Vector3 v)
    {
        Vector3 x = _worldX, y = _worldY, z = _worldZ;
        return new Vector3(
            x.x * v.x + y.x * v.y + z.x * v.z,
            x.y * v.x + y.y * v.y + z.y * v.z,
            x.z * v.x + y.z * v.y + z.z * v.z);
    }

    /// <summary>The newest change stamp of this transform and its parents: unchanged, the world pose holds.</summary>
    internal long NewestStampUpChain()
    {
        // Kept while no transform in the engine changed: siblings share their parents' answer, so a pass over
        // every widget reads each level once rather than once per widget below it.
        long now = Engine.LastTransformStamp;
        if (_chainStampAt == now) return _chainStamp;
        long newest = _parent is null ? ChangeStamp : Math.Max(ChangeStamp, _parent.NewestStampUpChain());
        (_chainStamp, _chainStampAt) = (newest, now);
        return newest;
    }
}
