/*
 * Each allowed tap asks the player's own AddTrophies for 100 more; with no player the tap does
 * nothing.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's trophy gift.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button12
{
    public const int Trophies = 100;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        User.Instance?.AddTrophies(Trophies, 0f);
    }
}
