using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The caption of the come-back panel's second chest picture, hovering without end.</summary>
[QuorScriptClass]
public static class UI_Main_DailyFreeChest_Container1_ComeBackTomorrow_FreeChest1_Label2
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => WaitingFreeChest.Hover(element);
}
