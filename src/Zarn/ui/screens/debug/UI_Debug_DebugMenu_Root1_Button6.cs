using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The debug menu's chest wipe: the cycle restarts and the chests go, without telling the chest slots.
/// </summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button6
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugMenuChests.Clear();
    }
}
