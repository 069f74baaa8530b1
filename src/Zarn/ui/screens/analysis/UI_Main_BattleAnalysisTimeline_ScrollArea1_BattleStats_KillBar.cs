using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The kill strip: a mark at each death, green for a kill by the player's side, red for the player's unit; its ratio is the player's side kills among them.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisTimeline_ScrollArea1_BattleStats_KillBar
{
    public const string Category = "death";

    private static readonly WorldLocal<TimelineEventStrip> _state =
        new(static () => new TimelineEventStrip(Category, 10f, "{0} kills", "opponent", "KILL RATIO: {0:0.00}%"));

    public static int totalBar => _state.Value.totalBar;
    public static int playerKill => _state.Value.counted;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle || AnalysisDrawing.Duration(battle) is not { } t) return;
        _state.Value.Draw(sender, battle, t);
    }

    public static void AddBar(QRWElement? sender, float startX, float width, BattleTimeLineEvent? entry)
    {
        if (sender != null && entry != null) _state.Value.AddBar(sender, startX, width, entry);
    }
}
