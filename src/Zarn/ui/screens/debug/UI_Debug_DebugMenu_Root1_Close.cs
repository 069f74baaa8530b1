/*
 * Hands the tapped element to DebugScreens.Close, which does the closing; with debug screens
 * disallowed the tap does nothing.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's close button.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Close
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.Close(element);
    }
}
