using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// Text is laid out and drawn at the canvas's scale, not at the scale of the holders above its label, while the
/// label's box shrinks with them. Under a scaled holder a label therefore gets the box those holders draw it in,
/// so that its shrink-to-fit keeps the text inside what it names.
/// </summary>
internal static class ScaledLabels
{
    private const string LayoutSizeKey = "layoutTextBox";

    /// <summary>Gives the label its layout box scaled by every holder above it; again and again the same box.
    /// </summary>
    public static void FitToDrawnBox(QRWElement? label)
    {
        if (label == null) return;
        if (label.Get(LayoutSizeKey) is not Vector2 layout)
        {
            layout = new Vector2(label.Width, label.Height);
            label.Set(LayoutSizeKey, layout);
        }
        // The layout's scales, not the drawn ones: a holder popping in would give a box of its passing size.
        float sx = label.Parent?.RealXScale ?? 1f, sy = label.Parent?.RealYScale ?? 1f;
        if (label.Width != layout.x * sx) UIUtils.SetWidth(label, layout.x * sx);
        if (label.Height != layout.y * sy) UIUtils.SetHeight(label, layout.y * sy);
    }
}
