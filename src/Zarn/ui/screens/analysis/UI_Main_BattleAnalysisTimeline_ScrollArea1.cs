using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The timeline page "BattleAnalysisTimeline": a scroll area over the figures and the strips.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisTimeline_ScrollArea1
{
    public const string Window = "BattleAnalysisTimeline";
    public const string BattleStats = "BattleStats";

    public static void OnInit(QRWElement? sender, QRWContainer? window) => (sender as QRWScrollArea)?.ScrollToTop();

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null) UIUtils.FindChild(sender, BattleStats)?.BindData(data);
    }
}
