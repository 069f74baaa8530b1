namespace Vexel;

public sealed partial class Transform
{
    // The world pose as last worked out, each with the newest change stamp up the chain of parents at that time.
    // Every change to a transform, its parent or any parent further up takes a stamp above all earlier ones, so an
    // unchanged newest stamp means the pose worked out then still holds, bit for bit; checking it reads one stamp a
    // level where working the pose out anew turns and scales at every level.
    private long _positionAt = -1;
    private long _rotationAt = -1;
    private long _scaleAt = -1;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private long _chainStamp;
    private long _chainStampAt = -1;

    private Vector3 WorldPosition()
    {
        long newest = NewestStampUpChain();
        if (newest != _positionAt)
        {
            _worldPosition = _parent!.TransformPoint(_localPosition);
            _positionAt = newest;
        }
        return _worldPosition;
    }

    private Quaternion WorldRotation()
    {
        long newest = NewestStampUpChain();
        if (newest != _rotationAt)
        {
            _worldRotation = _parent!.rotation * _localRotation;
            _rotationAt = newest;
        }
        return _worldRotation;
    }

    private Vector3 WorldScale()
    {
        long newest = NewestStampUpChain();
        if (newest != _scaleAt)
        {
            _worldScale = Vector3.Scale(_parent!.lossyScale, _localScale);
            _scaleAt = newest;
        }
        return _worldScale;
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
