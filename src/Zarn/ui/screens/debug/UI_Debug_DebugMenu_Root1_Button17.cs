/*
 * Sets uiLeanLevel to 0, undoing the 1 that UI_Debug_DebugMenu_Root1_BG_Button19 sets; without a
 * player the tap is ignored.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's full battle HUD.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button17
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is { } player) player.uiLeanLevel = 0;
    }
}
