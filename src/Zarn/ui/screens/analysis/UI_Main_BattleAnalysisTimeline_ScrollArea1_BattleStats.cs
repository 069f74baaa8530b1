using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

using static Zarn.Screens.AnalysisDrawing;

namespace Zarn.Screens;

/// <summary>
/// The timeline page's figures, one info row each (entries, duration, result and, with two battery readings or
/// more, what the battle cost the battery), then the view, kill, fire and map strips.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisTimeline_ScrollArea1_BattleStats
{
    public const string InfoContainer = "infoContainer";
    public const string RowColor = "c0d3d9";
    public const string BatteryCategory = "batteryLevel";

    public static readonly string[] Strips = ["ViewBar", "KillBar", "FireBar", "HeatMap"];

    private static readonly WorldLocal<State> _state = new(static () => new State());

    public static int numberOfBar => _state.Value.numberOfBar;

    /// <summary>An empty timeline has no duration: the page keeps its layout.</summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not BattleModel battle || Duration(battle) is not { } duration) return;
        _state.Value.numberOfBar = 0;
        if (UIUtils.FindChild(sender, InfoContainer) is { } rows) ClearMarks(rows, UI_Main_PlayerInfoBar_Container1.Window);
        AddBar(sender, "Number Of Events", Format("{0}", battle.timeLine!.Count));
        AddBar(sender, "Battle Duration", Format("{0:0.00}s", duration));
        AddBar(sender, "Battle Result", battle.battleResult.ToString());
        List<BattleTimeLineEvent> battery = battle.GetBattleTimeEventsByCategory(BatteryCategory);
        if (battery.Count >= 2)
        {
            double drop = ReadFigure(battery[0].eventName) - ReadFigure(battery[^1].eventName);
            double seconds = battery[^1].timeStamp / 1000d;
            AddBar(sender, "Battery Consumption", General(drop * 100d) + "%");
            AddBar(sender, "Battery Consumption Per Minute", General(drop * 100d / seconds * 60d) + "%");
            AddBar(sender, "Battery Span in minutes", General(1d / (drop / seconds) / 60d) + " minutes");
        }
        foreach (string strip in Strips) UIUtils.FindChild(sender, strip)?.BindData(battle);
    }

    /// <summary>One row of figures, placed by its running index.</summary>
    public static void AddBar(QRWElement? sender, string name, string value)
    {
        if (sender == null) return;
        State s = _state.Value;
        QRWElement? row = UIUtils.CreateElement(UIUtils.FindChild(sender, InfoContainer),
            UI_Main_PlayerInfoBar_Container1.Window, null, s.numberOfBar);
        row?.CallFunction(UI_Main_PlayerInfoBar_Container1.SetDataCall, [name, value, RowColor, s.numberOfBar]);
        s.numberOfBar++;
    }

    private sealed class State
    {
        public int numberOfBar;
    }
}
