using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's clock jump: game time runs 28 hours ahead of the trusted clock.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button25
{
    public const int Hours = 28;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        player.debugHourOffset = Hours;
        player.ComputePlayDays();
    }
}
