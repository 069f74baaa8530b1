/*
 * Flips the flag on each tap, so a second tap restores the first state.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's switch of the player's debug options.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button14
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        player.debugOptions = !player.debugOptions;
        // Must follow the flip, so that the update runs with the new value.
        player.UpdateDebugOptions();
    }
}
