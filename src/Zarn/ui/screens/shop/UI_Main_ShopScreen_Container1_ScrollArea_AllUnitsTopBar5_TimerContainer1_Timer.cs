using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The deals' countdown: the time left in the play day, written by the end-of-day timer.</summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea_AllUnitsTopBar5_TimerContainer1_Timer
{
    private const string TimerLabelKey = "timerLabel";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || User.Instance?.timerTillEndOfDay is not { } endOfDay) return;
        // One wrapper per label, so a second set-up does not register it twice.
        if (element.Get(TimerLabelKey) is not TimerLabelElement shown) element.Set(TimerLabelKey, shown = new(element));
        endOfDay.RegisterTimerLabel(shown);
    }
}
