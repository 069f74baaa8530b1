using Vexel;
using Vexel.UI;

namespace QuorWin;

public static partial class QRWUtils
{
    /// <summary>The engine layer the interface camera draws; objects placed under elements move to it.</summary>
    public const int InterfaceLayer = 5;

    /// <summary>
    /// The first of the element and its parents that is a scroll area (or derives from one) or exactly a scroll
    /// content; false at the root without one.
    /// </summary>
    public static bool IsInScroller(QRWElement element, out QRWContainer? scroller)
    {
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (at is QRWScrollArea || at.GetType() == typeof(QRWScrollContent))
            {
                scroller = (QRWContainer)at;
                return true;
            }
        }
        scroller = null;
        return false;
    }

    /// <summary>
    /// Moves the element's scene object under another scene object, leaving the element tree as it is, so that
    /// the element draws and takes touches with its new scene parent (a lifted card above the page). Every
    /// widget below finds its panel again and the panels are numbered again. Away from its element parent the
    /// element draws above everything of its new parent and keeps that order through layout passes; back under
    /// its element parent it takes its layout depth again. With <paramref name="keepWorldPosition"/> the object
    /// stays where it is on screen, else it keeps its local position.
    /// </summary>
    public static void MoveSceneObjectUnder(QRWElement? element, GameObject? parent, bool keepWorldPosition)
    {
        if (element?.UIGameObject is not { } moved || !moved || parent is not { } under || !under) return;
        moved.transform.SetParent(under.transform, keepWorldPosition);
        foreach (UIWidget widget in moved.GetComponentsInChildren<UIWidget>(true)) widget.ParentHasChanged();
        bool home = element.Parent?.UIGameObject == under;
        SetIgnoreDepth(element, !home);
        if (home) RecalculateDepths(element);
        else LiftAbove(element, moved, under);
        // Panels are numbered in scene order: one carried along draws after its new parent's panel.
        QRWWindowManager.Instance?.RefreshDepth();
    }

    // The moved widgets keep their order among themselves, starting above the new parent's deepest widget; the
    // elements' depths move with them, so an element made below one of them later still draws above it.
    private static void LiftAbove(QRWElement element, GameObject moved, GameObject under)
    {
        int top = int.MinValue;
        foreach (UIWidget widget in under.GetComponentsInChildren<UIWidget>(true))
        {
            if (!widget.transform.IsChildOf(moved.transform)) top = Math.Max(top, widget.depth);
        }
        UIWidget[] lifted = moved.GetComponentsInChildren<UIWidget>(true);
        if (top == int.MinValue || lifted.Length == 0) return;
        int shift = top + 1 - lifted.Min(static w => w.depth);
        if (shift <= 0) return;
        foreach (UIWidget widget in lifted) widget.depth += shift;
        ShiftDepths(element, shift);
    }

    private static void ShiftDepths(QRWElement element, int shift)
    {
        element.Depth += shift;
        if (element is not QRWContainer box) return;
        box.MaxChildDepth += shift;
        foreach (QRWElement child in box.Children) ShiftDepths(child, shift);
    }

    private static void SetIgnoreDepth(QRWElement element, bool ignore)
    {
        element.IgnoreDepth = ignore;
        if (element is not QRWContainer box) return;
        foreach (QRWElement child in box.Children) SetIgnoreDepth(child, ignore);
    }

    private static void RecalculateDepths(QRWElement element)
    {
        element.RecalculateDepth();
        if (element is not QRWContainer box) return;
        foreach (QRWElement child in box.Children) RecalculateDepths(child);
    }
}
