namespace Framework.QuorWin;

/// <summary>A bar filled from 0 to 1.</summary>
public sealed class QRWProgressBarModel : QRWContainerModel
{
    public float Value { get; set; }
    public string? ProgressionColor { get; set; }
}
