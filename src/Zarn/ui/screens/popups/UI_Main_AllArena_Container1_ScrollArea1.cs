using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The arena list's scroll area: built once as it opens, one arena card per arena and a progress bar
/// between each and the next; the list is not refreshed while the window stays open.</summary>
[QuorScriptClass]
public static class UI_Main_AllArena_Container1_ScrollArea1
{
    public const string CardWindow = "ArenaCard";
    public const string BarWindow = "ArenaProgressBar";
    public const float RowGap = 10f;
    public const string RowsHolder = "ArenaRows";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender is QRWScrollArea area) DisplayAllArena(area);
    }

    /// <summary>
    /// The arenas in list order, each followed (but the last) by its bar's fill ratio, one row each down from the
    /// top. Each row's id carries its place in the list ("ArenaCard2", "ArenaProgressBar3"), so a row is found by
    /// name.
    /// </summary>
    public static void DisplayAllArena(QRWScrollArea area)
    {
        if (ArenaDataManager.Instance is not { } arenas) return;
        List<object> items = arenas.GetAllArenaItems();
        // The rows go into one holder: each direct child of a scroll area gets a drag collider the size of the
        // whole area, which would cover the buttons of the rows below it.
        QRWElement holder = area.FindChild(RowsHolder, false) ?? area;
        var rows = new List<QRWElement>();
        for (int i = 0; i < items.Count; i++)
        {
            string window = items[i] is ArenaData ? CardWindow : BarWindow;
            if (UIUtils.CreateElement(holder, window, items[i], i) is { } row) rows.Add(row);
        }
        float height = rows.Sum(static r => r.Height) + RowGap * Math.Max(0, rows.Count - 1);
        if (holder != area) UIUtils.SetHeight(holder, height);
        float top = height / 2f;
        foreach (QRWElement row in rows)
        {
            (row.Anchor, row.X, row.Y) = (AnchorBitfield.None, 0f, top - row.Height / 2f);
            top -= row.Height + RowGap;
        }
        // The area centres its holder on its content, sizes the content round it and shows it from the top.
        area.ContentAnchorPoint = QRWAnchorPoint.Top;
        area.ScrollToTop();
    }
}
