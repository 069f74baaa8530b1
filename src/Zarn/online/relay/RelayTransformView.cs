using Vexel;

namespace Online.Relay;

/// <summary>
/// Streams its object's position and rotation from the owner; the other peers move towards the last values
/// received. A teleport sets the pose without interpolation.
/// </summary>
public sealed class RelayTransformView : Behaviour, IRelayObservable
{
    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.identity;
    private bool _hasTarget;

    /// <summary>How fast a mirrored copy closes the gap to the received pose, per second.</summary>
    public float interpolationRate = 15f;

    public void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
    {
        if (stream.isWriting)
        {
            stream.SendNext(transform.position);
            stream.SendNext(transform.rotation);
            return;
        }
        if (!stream.TryReceive(out Vector3 position) | !stream.TryReceive(out Quaternion rotation)) return;
        if (!float.IsFinite(position.x) || !float.IsFinite(position.y) || !float.IsFinite(position.z)) return;
        _targetPosition = position;
        _targetRotation = rotation;
        _hasTarget = true;
    }

    /// <summary>Moves the object at once, on this peer, and makes the pose the target.</summary>
    public void SetPositionWithoutInterpolation(Vector3 position, Quaternion rotation)
    {
        transform.SetPositionAndRotation(position, rotation);
        _targetPosition = position;
        _targetRotation = rotation;
        _hasTarget = true;
    }

    protected override void Update()
    {
        var view = GetComponent<NetworkView>();
        if (!_hasTarget || view == null || view.isMine) return;
        float t = Math.Clamp(interpolationRate * Time.deltaTime, 0f, 1f);
        transform.SetPositionAndRotation(
            Vector3.Lerp(transform.position, _targetPosition, t),
            Quaternion.Lerp(transform.rotation, _targetRotation, t));
    }
}
