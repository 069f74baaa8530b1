/*
 * Fills the battle history when the page opens, walking the local list from its last entry back to
 * its first. OnInit resets a counter kept per world and calls AddBar for each battle; AddBar
 * creates the tile, passes it its index through SetData and advances the counter.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The own last battles, one tile each, the newest first.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_PlayerStats1
{
    /// <summary>Where the tiles go (the statistics' own container is "infoContainer").</summary>
    public const string HistoryContainer = "HistoryContainer";

    private static readonly WorldLocal<Counter> _bars = new(static () => new Counter());

    /// <summary>The index of the next tile.</summary>
    public static int numberOfBar => _bars.Value.numberOfBar;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        // Reset before the loop, or a reopened page would number its tiles on from the previous
        // opening.
        _bars.Value.numberOfBar = 0;
        if (BattleHistoryManager.Instance?.battleHistory is not { } history) return;
        // With three battles, history[2] gets tile 0 and history[0] gets tile 2.
        for (int i = history.Count - 1; i >= 0; i--) AddBar(element, history[i]);
    }

    public static void AddBar(QRWElement? element, BattleModel? model)
    {
        if (element == null) return;
        Counter bars = _bars.Value;
        QRWElement? tile = UIUtils.CreateElement(
            element.FindChild(HistoryContainer, true),
            UI_Main_BattleHistoryBar_Container1.Window, model, bars.numberOfBar);
        tile?.CallFunction(nameof(UI_Main_BattleHistoryBar_Container1.SetData), [bars.numberOfBar]);
        // Advances even when no tile was created.
        bars.numberOfBar++;
    }

    private sealed class Counter
    {
        public int numberOfBar;
    }
}
