using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's unit unlock: every owned unit class unlocked; levels and cards stay.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button24
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugMenuUnits.Unlock();
    }
}
