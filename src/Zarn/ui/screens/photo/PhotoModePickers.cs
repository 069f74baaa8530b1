using System.Collections;
using QuorWin;

namespace Zarn.Screens;

/// <summary>How both pickers lay out their items: one window per item, W / n apart, the row centred after.
/// </summary>
internal static class PhotoModePickers
{
    public static void Fill(QRWElement sender, string itemWindow, IList items)
    {
        int n = items.Count;
        float w = sender.Width;
        for (int i = 0; i < n; i++)
        {
            if (UIUtils.CreateElement(sender, itemWindow, items[i], i) is { } item)
                UIUtils.SetX(item, (i - 0.5f) * w / n - w / 2f);
        }
        (sender as QRWScrollArea)?.CenterOnContent();
    }
}
