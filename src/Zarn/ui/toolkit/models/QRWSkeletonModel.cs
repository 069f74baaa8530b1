namespace Framework.QuorWin;

/// <summary>A skeletal animation.</summary>
public sealed class QRWSkeletonModel : QRWElementModel
{
    public bool Loop { get; set; }
    public string? TexturePath { get; set; }
    public string? AtlasPath { get; set; }
    public string? JsonPath { get; set; }
    public string? AnimationName { get; set; }
    public float Scale { get; set; }
}
