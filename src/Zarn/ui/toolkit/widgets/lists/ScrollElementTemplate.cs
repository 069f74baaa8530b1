using Framework.QuorWin;

namespace QuorWin;

/// <summary>The element model of one item window and its size: the model's scaled size plus the spacing.</summary>
public sealed class ScrollElementTemplate
{
    public ScrollElementTemplate(QRWElementModel elementModel, ScrollElementInfo info)
    {
        Element = elementModel;
        // The info's item scale does not enter the size.
        Width = elementModel.Width * elementModel.XScale + info.BetweenSpace.x;
        Height = elementModel.Height * elementModel.YScale + info.BetweenSpace.y;
    }

    public QRWElementModel Element { get; }

    public float Width { get; }

    public float Height { get; }

    public bool IsAssetLoaded { get; set; }
}
