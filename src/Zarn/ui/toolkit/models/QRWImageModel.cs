namespace Framework.QuorWin;

/// <summary>A textured image showing a part of its texture.</summary>
public sealed class QRWImageModel : QRWContainerModel
{
    public string? Uri { get; set; }
    public float UVRectX { get; set; }
    public float UVRectY { get; set; }
    public float UVRectWidth { get; set; } = 1f;
    public float UVRectHeight { get; set; } = 1f;
    public bool PixelPefect { get; set; }
}
