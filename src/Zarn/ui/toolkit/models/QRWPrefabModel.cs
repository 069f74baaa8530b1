namespace Framework.QuorWin;

/// <summary>A 3D object shown inside the interface through a camera of its own.</summary>
public sealed class QRWPrefabModel : QRWContainerModel
{
    /// <summary>Resource path of the object to show.</summary>
    public string? Prefab { get; set; }

    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public float OffsetZ { get; set; }
    public float RotationX { get; set; }
    public float RotationY { get; set; }
    public float RotationZ { get; set; }
    public float Scale { get; set; } = 1f;
    public QRWCameraMode CameraMode { get; set; } = QRWCameraMode.Perspective;
    public float FOV { get; set; } = 60f;

    /// <summary>Whether the view is rendered once rather than every frame.</summary>
    public bool Static { get; set; } = true;
}
