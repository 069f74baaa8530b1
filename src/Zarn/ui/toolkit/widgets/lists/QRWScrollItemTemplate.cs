using Framework.QuorWin;
using Vexel;

namespace QuorWin;

/// <summary>The size and element model of one item window of a recycled list.</summary>
public sealed class QRWScrollItemTemplate
{
    public QRWScrollItemTemplate(string window, QRWElementModel elementModel, Vector2 scale, Vector2 betweenSpace)
    {
        (Window, Element) = (window, elementModel);
        // The item scale does not enter the size.
        Width = elementModel.Width * elementModel.XScale + betweenSpace.x;
        Height = elementModel.Height * elementModel.YScale + betweenSpace.y;
    }

    public string Window { get; }

    public QRWElementModel Element { get; }

    public float Width { get; }

    public float Height { get; }

    public bool IsAssetLoaded { get; set; }
}
