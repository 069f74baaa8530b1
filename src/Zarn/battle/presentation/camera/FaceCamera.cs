using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Turns upright so that its back faces the battle camera, after all frame updates.</summary>
public sealed class FaceCamera : Behaviour
{
    public Transform? cameraToLookAt;

    protected override void Start()
    {
        Camera? camera = CameraManager.Instance?.mainCamera;
        cameraToLookAt = camera ? camera!.transform : null;
    }

    protected override void LateUpdate()
    {
        if (!cameraToLookAt) return;
        Vector3 c = cameraToLookAt!.position, p = transform.position;
        var level = new Vector3(c.x, p.y, c.z);
        // A camera straight above gives no direction to face: keep the turn, and so stay upright.
        if ((level - p).sqrMagnitude < 1e-10f) return;
        transform.LookAt(level);
        transform.Rotate(new Vector3(0f, 180f, 0f), Space.Self);
    }
}
