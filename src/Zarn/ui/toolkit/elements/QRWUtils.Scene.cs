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
}
