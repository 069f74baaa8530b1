namespace Framework.QuorWin;

/// <summary>A text label.</summary>
public class QRWLabelModel : QRWContainerModel
{
    public string? Text { get; set; }
    public int TextSize { get; set; } = 12;
    public string? FontPath { get; set; }
    public string? TextColor { get; set; }
    public QRWTextAlignment TextAlignment { get; set; } = QRWTextAlignment.Center;
    public string? TopGradientColor { get; set; }
    public string? BottomGradientColor { get; set; }
    public string? StrokeOrShadowColor { get; set; }
    public QRWLabelEffect Effect { get; set; }
    public QRWLabelVerticalAlign VerticalAlign { get; set; }
    public QRWLabelOverflow Overflow { get; set; } = QRWLabelOverflow.ShrinkContent;
    public float EffectX { get; set; }
    public float EffectY { get; set; }
    public int SpaceX { get; set; }
    public int SpaceY { get; set; }
    public int MaxLine { get; set; }
}
