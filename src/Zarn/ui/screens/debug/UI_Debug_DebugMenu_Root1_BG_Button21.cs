/*
 * Sends one fixed cue name to ScreenShell when debug screens are allowed; neither a player nor the
 * element is needed.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's sound check.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button21
{
    public const string Cue = "UI_SelectMenuShop";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        ScreenShell.Play(Cue);
    }
}
