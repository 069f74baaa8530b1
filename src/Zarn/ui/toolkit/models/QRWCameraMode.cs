namespace Framework.QuorWin;

/// <summary>Projection of the camera that shows a 3D object.</summary>
public enum QRWCameraMode
{
    Perspective = 0,
    Ortographic = 1,
}
