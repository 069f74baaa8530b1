using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The score page's graphs: the points of both sides and the battery level, drawn from one record.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisScore_ScrollArea1_BattleStats
{
    public const string ScoreBar = "ScoreBar";
    public const string BatteryLevel = "BatteryLevel";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    public static int numberOfBar => _state.Value.numberOfBar;

    public static float lastPositionY => _state.Value.lastPositionY;

    /// <summary>
    /// Binds both graphs. A page copy sits inside the analysis's holder, and only a window without a parent hands
    /// its data on to its children, so no layout place reaches the battery graph by itself: it is bound here.
    /// </summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        (_state.Value.lastPositionY, _state.Value.numberOfBar) = (0f, 0);
        object? battle = data as BattleModel;
        UIUtils.FindChild(sender, ScoreBar)?.BindData(battle);
        UIUtils.FindChild(sender, BatteryLevel)?.BindData(battle);
    }

    private sealed class State
    {
        public int numberOfBar;
        public float lastPositionY;
    }
}
