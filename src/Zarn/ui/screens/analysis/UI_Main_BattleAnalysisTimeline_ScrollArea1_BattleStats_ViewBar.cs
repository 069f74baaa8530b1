using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// The view strip: one mark per change of the player's view, as wide as the view lasted; the last two marks take
/// what is left of the strip, so the second-to-last reaches the right edge and the last has width 0. It shows the
/// share of the strip spent in the first-person view.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisTimeline_ScrollArea1_BattleStats_ViewBar
{
    public const string Category = "gameView";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static int totalBar => S.totalBar;
    public static float playTimeDuration => S.playTimeDuration;
    public static float currentWidth => S.currentWidth;

    /// <summary>A battle whose timeline ends at 0 ms has no scale: no marks, and the texts of an empty strip.</summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle || Duration(battle) is not { } t) return;
        State s = S;
        (s.totalBar, s.playTimeDuration, s.currentWidth) = (0, 0f, 0f);
        ClearMarks(sender, ColorBar);
        float w = sender.Width;
        Show(sender, TotalDuration, Format("{0:0.0}s", t));
        List<BattleTimeLineEvent> entries = battle.GetBattleTimeEventsByCategory(Category);
        int n = entries.Count;
        for (int i = 0; t > 0f && i < n; i++)
        {
            float at = entries[i].timeStamp / 1000f;
            float width = i < n - 2 ? (entries[i + 1].timeStamp / 1000f - at) / t * w : w - s.currentWidth;
            AddBar(sender, width / 2f + at / t * w - w / 2f, width, entries[i]);
        }
        Show(sender, ViewChange, Format("PLAYTIME: {0:0.00}%", s.playTimeDuration / w * 100f));
    }

    public static void AddBar(QRWElement? sender, float startX, float width, BattleTimeLineEvent? entry)
    {
        if (sender == null || entry == null) return;
        State s = S;
        if (Mark(sender, ColorBar, entry, s.totalBar) is not { } mark) return;
        s.totalBar++;
        Size(mark, width, sender.Height);
        UIUtils.SetX(mark, startX);
        string? name = entry.eventName;
        Tint(mark, Has(name, "FP") ? Green : Has(name, "TRANSITION") ? PlayerColor : Has(name, "DEATH") ? OpponentColor : null);
        if (Has(name, "FP")) s.playTimeDuration += width;
        s.currentWidth += width;
    }

    private sealed class State
    {
        public int totalBar;
        public float playTimeDuration;
        public float currentWidth;
    }
}
