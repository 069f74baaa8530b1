using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// The battery graph: one bar per "batteryLevel" entry (the start, then every 3 s), rising from the bottom edge
/// to the level's share of the starting level.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisScore_ScrollArea1_BattleStats_BatteryLevel
{
    public const string Category = "batteryLevel";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static int totalBar => S.totalBar;
    public static float maxValue => S.maxValue;

    /// <summary>
    /// Draws the graph of a battle record; a record without entries leaves the layout as it is. A starting level
    /// of 0 gives no scale: every bar then has height 0 on the bottom line.
    /// </summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle) return;
        State s = S;
        (s.totalBar, s.totalCrown) = (0, 0);
        ClearMarks(sender, ColorBar);
        List<BattleTimeLineEvent> entries = battle.GetBattleTimeEventsByCategory(Category);
        if (entries.Count == 0) return;
        if (!TryReadFloat(entries[0].eventName, out float first) || !TryReadFloat(entries[^1].eventName, out float last))
        {
            Log.Warning("The battery graph has no readable levels");
            return;
        }
        s.maxValue = first;
        Show(sender, MaxScore, General(s.maxValue * 100f) + "%");
        Show(sender, MinScore, General(last * 100f) + "%");
        Show(sender, TotalDuration, Format("{0:0}s", entries[^1].timeStamp / 1000f));
        float width = sender.Width / entries.Count;
        foreach (BattleTimeLineEvent entry in entries)
        {
            if (!AddBar(sender, 0f, width, entry)) break;
        }
    }

    /// <summary>Draws one entry's bar; false, drawing nothing, when its level is not a number.</summary>
    public static bool AddBar(QRWElement? sender, float startX, float width, BattleTimeLineEvent? entry)
    {
        if (sender == null || entry == null) return false;
        if (!TryReadFloat(entry.eventName, out float level))
        {
            Log.Warning("The battery graph stops at an entry without a level: " + entry.eventName);
            return false;
        }
        State s = S;
        if (Mark(sender, ColorBar, entry, s.totalBar) is not { } bar) return false;
        Log.Trace("scoreValue" + General(level));
        float w = sender.Width, h = sender.Height;
        float height = s.maxValue == 0f ? 0f : h * level / s.maxValue;
        Log.Trace("height" + General(height));
        Size(bar, width, height);
        UIUtils.SetPos(bar, (s.totalBar + 0.5f) * width - w / 2f, height / 2f - h / 2f);
        s.totalBar++;
        bar.Opacity = MarkOpacity;
        return true;
    }

    private sealed class State
    {
        public int totalBar;
        public int totalCrown;
        public float maxValue;
    }
}
