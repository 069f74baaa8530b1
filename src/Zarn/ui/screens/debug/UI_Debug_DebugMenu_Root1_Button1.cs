using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's unit shuffle: every owned unit class unlocked at a random level and card count.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugMenuUnits.Randomize();
    }
}
