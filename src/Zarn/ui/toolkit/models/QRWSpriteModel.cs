namespace Framework.QuorWin;

/// <summary>A sprite taken from an atlas.</summary>
public sealed class QRWSpriteModel : QRWContainerModel
{
    public string? spriteName { get; set; }
    public string? AtlasName { get; set; }
    public bool PixelPefect { get; set; }
}
