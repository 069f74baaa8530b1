using Vexel;

namespace Zarn.App.Rendering;

/// <summary>Keeps its object at the main camera's position plus a world offset, turned as the camera is.</summary>
public sealed class MainCamFollower : Behaviour
{
    /// <summary>World-space offset from the camera.</summary>
    public Vector3 offset;

    /// <inheritdoc />
    protected override void Update() => Follow();

    /// <inheritdoc />
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        Camera? main = Camera.main;
        if (!main) return;
        transform.position = main!.transform.position + offset;
        transform.rotation = main.transform.rotation;
    }
}
