using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The arena list's scroll area: built once as it opens, one arena card per arena and a progress bar
/// between each and the next; the list is not refreshed while the window stays open.</summary>
[QuorScriptClass]
public static class UI_Main_AllArena_Container1_ScrollArea1
{
    public const string CardWindow = "ArenaCard";
    public const string BarWindow = "ArenaProgressBar";
    public const float RowGap = 10f;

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
        for (int i = 0; i < items.Count; i++)
        {
            UIUtils.CreateElement(area, items[i] is ArenaData ? CardWindow : BarWindow, items[i], i);
        }
        area.ReorganizeOld(QRWAnchorPoint.Top, new Vector2(0f, RowGap), false, true);
        area.ScrollToTop();
    }
}
