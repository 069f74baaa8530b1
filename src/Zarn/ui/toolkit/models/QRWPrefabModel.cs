using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A 3D object shown inside the interface through a camera of its own.</summary>
[ProtoContract]
public sealed class QRWPrefabModel : QRWContainerModel
{
    /// <summary>Resource path of the object to show.</summary>
    [ProtoMember(1)]
    public string? Prefab { get; set; }

    [ProtoMember(2)]
    public float OffsetX { get; set; }
    [ProtoMember(3)]
    public float OffsetY { get; set; }
    [ProtoMember(4)]
    public float OffsetZ { get; set; }
    [ProtoMember(5)]
    public float RotationX { get; set; }
    [ProtoMember(6)]
    public float RotationY { get; set; }
    [ProtoMember(7)]
    public float RotationZ { get; set; }
    [ProtoMember(8)]
    public float Scale { get; set; } = 1f;
    [ProtoMember(9)]
    public QRWCameraMode CameraMode { get; set; } = QRWCameraMode.Perspective;
    [ProtoMember(10)]
    public float FOV { get; set; } = 60f;

    /// <summary>Whether the view is rendered once rather than every frame.</summary>
    [ProtoMember(11)]
    public bool Static { get; set; } = true;
}
