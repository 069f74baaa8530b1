using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Pushes the player's legacy id a trophy penalty of -150.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button12
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugTestMail.Penalty(DebugTestMail.LegacyProfileId(), PenaltyType.REMOVE_TROPHY, -150,
            "You received 150 trophies penalty");
    }
}
