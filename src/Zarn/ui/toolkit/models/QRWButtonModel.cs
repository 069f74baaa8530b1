namespace Framework.QuorWin;

/// <summary>A button with a caption label.</summary>
public sealed class QRWButtonModel : QRWContainerModel
{
    public string? Text { get; set; }
    public string? TextColor { get; set; }
    public string? FontPath { get; set; }
    public int TextSize { get; set; } = 12;
    public QRWTextAlignment TextAlignment { get; set; } = QRWTextAlignment.Center;
    public QRWLabelOverflow Overflow { get; set; } = QRWLabelOverflow.ShrinkContent;
    public string? TopGradientColor { get; set; }
    public string? BottomGradientColor { get; set; }
    public string? StrokeOrShadowColor { get; set; }
    public QRWLabelEffect Effect { get; set; }
    public float EffectX { get; set; }
    public float EffectY { get; set; }
    public int SpaceX { get; set; }
    public int SpaceY { get; set; }
    public int MaxLine { get; set; }
}
