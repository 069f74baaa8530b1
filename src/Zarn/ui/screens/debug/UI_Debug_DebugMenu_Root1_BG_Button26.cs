using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's training shortcut: the next training battle finishes the training sequence.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button26
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        (player.numberOfPratice, player.numberOfOnlineGame) = (4, 0);
    }
}
