using Framework.QuorScript;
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

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender is QRWScrollArea area) DisplayAllArena(area);
    }

    /// <summary>The arenas in list order, each followed (but the last) by its bar's fill ratio.</summary>
    public static void DisplayAllArena(QRWScrollArea area)
    {
        if (ArenaDataManager.Instance is not { } arenas) return;
        var info = new ScrollElementInfo { BetweenSpace = new Vector2(0f, 10f), IncludeElementHeight = true };
        info.AddTemplate(typeof(ArenaData), CardWindow);
        info.AddTemplate(typeof(float), BarWindow);
        area.BindData(arenas.GetAllArenaItems(), info);
        area.ScrollToTop();
    }
}
