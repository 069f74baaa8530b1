/*
 * Runs the player's own name generator in a loop and logs each result without storing it here;
 * repeats are not filtered, so duplicate names show up in the trace.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's name check: fifty random player names traced.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button23
{
    public const int Names = 50;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        for (int i = 0; i < Names; i++) Log.Trace(player.GenerateRandomName());
    }
}
