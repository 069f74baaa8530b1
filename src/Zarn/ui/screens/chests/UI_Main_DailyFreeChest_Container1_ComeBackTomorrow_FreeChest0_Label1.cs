using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The caption of the come-back panel's first chest picture, hovering without end.</summary>
[QuorScriptClass]
public static class UI_Main_DailyFreeChest_Container1_ComeBackTomorrow_FreeChest0_Label1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => WaitingFreeChest.Hover(element);
}
