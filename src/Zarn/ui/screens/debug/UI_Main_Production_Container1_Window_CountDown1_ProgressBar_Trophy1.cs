/*
 * On init it asks GameInterface for a white glare (FFFFFF) on its own element, unless the debug
 * screens are not allowed.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The count-down's trophy sparkles once it shows.</summary>
[QuorScriptClass]
public static class UI_Main_Production_Container1_Window_CountDown1_ProgressBar_Trophy1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        GameInterface.Instance.ShowGlare(element, 0.5f, 0f, 0f, 5f, "FFFFFF");
    }
}
