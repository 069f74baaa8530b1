using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's save wipe: every local storage deleted and the game restarted with a new player.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button18
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        User.Instance?.ResetSave();
    }
}
