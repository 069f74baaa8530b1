using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The fire strip: a mark at each hit exchange, green where the player's unit hit an enemy, red where it was hit; its share is the hits taken among them.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisTimeline_ScrollArea1_BattleStats_FireBar
{
    public const string Category = "underFire";

    private static readonly WorldLocal<TimelineEventStrip> _state =
        new(static () => new TimelineEventStrip(Category, 5f, "{0} hit exchanges", "player", "UNDER FIRE: {0:0.00}%"));

    public static int totalBar => _state.Value.totalBar;
    public static int playerFire => _state.Value.counted;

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
