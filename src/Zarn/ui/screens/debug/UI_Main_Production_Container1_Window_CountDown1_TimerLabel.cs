/*
 * Sets the element's Tag to "short" on init and changes nothing else; a null element is skipped.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The count-down's label takes the timers' short format.</summary>
[QuorScriptClass]
public static class UI_Main_Production_Container1_Window_CountDown1_TimerLabel
{
    public const string ShortTag = "short";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (element != null) element.Tag = ShortTag;
    }
}
