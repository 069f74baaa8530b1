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

    /// <summary>Where a centred label's text draws, in world units: its printed size, in the label's own units,
    /// scaled as its box is.</summary>
    public static Rect Text(QRWLabel label)
    {
        Rect box = Of(label);
        Vexel.UI.UILabel widget = label.labelsComponent[0];
        Vector3 scale = widget.transform.lossyScale;
        float w = widget.printedSize.x * MathF.Abs(scale.x), h = widget.printedSize.y * MathF.Abs(scale.y);
        return new Rect(box.center.x - (w / 2f), box.center.y - (h / 2f), w, h);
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

    /// <summary>Where an element draws, in the units of one of its ancestors: its size scaled as its engine object
    /// is, about its centre, so a scaled holder's parts are measured as they show (elements without a widget
    /// too).</summary>
    public static Rect In(QRWElement ancestor, QRWElement part)
    {
        Transform root = ancestor.UIGameObject!.transform, at = part.UIGameObject!.transform;
        Vector3 centre = root.InverseTransformPoint(at.position);
        float sx = MathF.Abs(at.lossyScale.x / root.lossyScale.x), sy = MathF.Abs(at.lossyScale.y / root.lossyScale.y);
        return new Rect(centre.x - part.Width * sx / 2f, centre.y - part.Height * sy / 2f, part.Width * sx,
            part.Height * sy);
    }

    /// <summary>Whether the two boxes share more than an edge.</summary>
    public static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - 1e-3f && b.xMin < a.xMax - 1e-3f && a.yMin < b.yMax - 1e-3f && b.yMin < a.yMax - 1e-3f;
}
