using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>
/// Where an element's widget draws, in world units: its rectangle placed by its object and scaled by every scale
/// above it, as the screen shows it (turns are left out). Two elements whose rectangles overlap overlap on screen.
/// </summary>
internal static class DrawnRect
{
    public static Rect Of(QRWElement element)
    {
        Vexel.UI.UIWidget widget = element.Widget ?? throw new ArgumentException(element + " draws no widget");
        Rect local = widget.localRect;
        Vector3 at = widget.transform.position, scale = widget.transform.lossyScale;
        return new Rect(at.x + (local.x * scale.x), at.y + (local.y * scale.y), local.width * scale.x,
            local.height * scale.y);
    }

    public static void AssertApart(QRWElement a, QRWElement b)
    {
        Rect first = Of(a), second = Of(b);
        Assert.False(first.Overlaps(second), $"{a} at {first} overlaps {b} at {second}");
    }

    public static void AssertInside(QRWElement inner, QRWElement outer)
    {
        Rect i = Of(inner), o = Of(outer);
        Assert.True(i.xMin >= o.xMin && i.xMax <= o.xMax && i.yMin >= o.yMin && i.yMax <= o.yMax,
            $"{inner} at {i} leaves {outer} at {o}");
    }
}
