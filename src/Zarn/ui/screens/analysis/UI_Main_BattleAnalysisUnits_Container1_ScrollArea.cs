using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The units page's scroll area over the unit bars and the debrief icons.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisUnits_Container1_ScrollArea
{
    public static void OnInit(QRWElement? sender, QRWContainer? window) => (sender as QRWScrollArea)?.ScrollToTop();

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
    }
}
