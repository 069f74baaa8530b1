/*
 * Sets the player's uiLeanLevel to 1, where UI_Debug_DebugMenu_Root1_Button17 sets it to 0;
 * without a player nothing changes.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's lean battle HUD.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button19
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is { } player) player.uiLeanLevel = 1;
    }
}
