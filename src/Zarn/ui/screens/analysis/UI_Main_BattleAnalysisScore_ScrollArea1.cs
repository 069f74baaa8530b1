/*
 * Scrolls the score page to its top on init and, on each bind, passes the page's data unchanged to
 * its graphs child.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The score page "BattleAnalysisScore": a scroll area over the battle's two graphs.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisScore_ScrollArea1
{
    public const string Window = "BattleAnalysisScore";
    public const string BattleStats = "BattleStats";

    public static void OnInit(QRWElement? sender, QRWContainer? window) => (sender as QRWScrollArea)?.ScrollToTop();

    /// <summary>
    /// Data's type is not checked here: the graphs' own handler turns anything but a BattleModel
    /// into null.
    /// </summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null) UIUtils.FindChild(sender, BattleStats)?.BindData(data);
    }
}
