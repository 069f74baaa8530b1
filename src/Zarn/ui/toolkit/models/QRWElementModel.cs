namespace Framework.QuorWin;

/// <summary>
/// The layout description of one window element: position, size, look, script and behaviours. Every element
/// kind derives from it; it is never created by itself.
/// </summary>
public abstract class QRWElementModel
{
    public List<QRWBehaviorModel> QRWBehaviors { get; set; } = new();
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>The element's name; for a layout file's top-level model, the window's registration key.</summary>
    public string? Id { get; set; }

    public float Width { get; set; } = 200f;
    public float Height { get; set; } = 50f;
    public string? Script { get; set; }
    public float XRotation { get; set; }
    public float YRotation { get; set; }
    public float ZRotation { get; set; }
    public float XScale { get; set; } = 1f;
    public float YScale { get; set; } = 1f;
    public float Opacity { get; set; } = 1f;
    public float TouchTolerance { get; set; } = 1f;
    public float RightMargin { get; set; }
    public float LeftMargin { get; set; }
    public float TopMargin { get; set; }
    public float BottomMargin { get; set; }
    public int BorderXPadding { get; set; }
    public int BorderYPadding { get; set; }
    public string? StretchId { get; set; }
    public QRWStretch StretchStyle { get; set; } = QRWStretch.Both;
    public string? Anchor { get; set; }
    public string? Color { get; set; }
    public string? Style { get; set; }
    public bool Enabled { get; set; } = true;
    public bool Visible { get; set; } = true;
    public bool AutoScaleWithAspectRatio { get; set; }
    public bool AutoPositionWithAspectRatio { get; set; }
}
