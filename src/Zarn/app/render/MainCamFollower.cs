using Vexel;

namespace Zarn.App;

/// <summary>Keeps its object at the main camera's position plus an offset, turned as the camera is.</summary>
public sealed class MainCamFollower : Behaviour
{
    public Vector3 offset;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null) return;
        transform.position = camera.transform.position + offset;
        transform.rotation = camera.transform.rotation;
    }
}
