using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>Projection of the camera that shows a 3D object.</summary>
[ProtoContract]
public enum QRWCameraMode
{
    Perspective = 0,
    Ortographic = 1,
}
