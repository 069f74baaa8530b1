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
    /// widget below finds its panel again; with <paramref name="keepWorldPosition"/> the object stays where it
    /// is on screen, else it keeps its local position.
    /// </summary>
    public static void MoveSceneObjectUnder(QRWElement? element, GameObject? parent, bool keepWorldPosition)
    {
        if (element?.UIGameObject is not { } moved || !moved || parent is not { } under || !under) return;
        moved.transform.SetParent(under.transform, keepWorldPosition);
        foreach (UIWidget widget in moved.GetComponentsInChildren<UIWidget>(true)) widget.ParentHasChanged();
    }
}
