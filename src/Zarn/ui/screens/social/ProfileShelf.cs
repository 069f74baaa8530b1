using System.Collections;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// A row of at most four items of a profile in a container of three slots' width: the fourth lies beyond the
/// right edge, where a clipping container hides it.
/// </summary>
internal static class ProfileShelf
{
    public const int MaxShown = 4;
    public const int SlotsPerWidth = 3;

    public static void Fill(QRWElement element, string zone, IList items, string window)
    {
        QRWElement? container = element.FindChild(zone, true);
        float width = container?.Width ?? 0f;
        for (int i = 1; i <= Math.Min(items.Count, MaxShown); i++)
        {
            if (ProfileScreens.CreateIndexed(container, window, items[i - 1], i) is not { } shown) continue;
            UIUtils.SetX(shown, ProfileScreens.SlotX(i, SlotsPerWidth, width));
        }
    }
}
