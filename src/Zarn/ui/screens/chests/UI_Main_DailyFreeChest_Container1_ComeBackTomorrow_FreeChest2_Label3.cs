using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The caption of the come-back panel's third chest picture, hovering without end.</summary>
[QuorScriptClass]
public static class UI_Main_DailyFreeChest_Container1_ComeBackTomorrow_FreeChest2_Label3
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => WaitingFreeChest.Hover(element);
}
