using QuorWin;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>Where an element draws, in the units of one of its ancestors: its size scaled as its engine object is,
/// about its centre, so a scaled holder's parts are measured as they show.</summary>
internal static class DrawnBox
{
    public static Vexel.Rect In(QRWElement ancestor, QRWElement part)
    {
        Vexel.Transform root = ancestor.UIGameObject!.transform, at = part.UIGameObject!.transform;
        Vexel.Vector3 centre = root.InverseTransformPoint(at.position);
        float sx = MathF.Abs(at.lossyScale.x / root.lossyScale.x), sy = MathF.Abs(at.lossyScale.y / root.lossyScale.y);
        return new Vexel.Rect(centre.x - part.Width * sx / 2f, centre.y - part.Height * sy / 2f, part.Width * sx,
            part.Height * sy);
    }

    /// <summary>Whether the two boxes share more than an edge.</summary>
    public static bool Overlap(Vexel.Rect a, Vexel.Rect b) =>
        a.xMin < b.xMax - 1e-3f && b.xMin < a.xMax - 1e-3f && a.yMin < b.yMax - 1e-3f && b.yMin < a.yMax - 1e-3f;
}
