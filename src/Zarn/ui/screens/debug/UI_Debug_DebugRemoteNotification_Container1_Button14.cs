/*
 * Sends a SET_CHEATER penalty with value 1 and its notice text through DebugTestMail, addressed by
 * the legacy profile id as the -150 trophy penalty is.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Pushes the player's legacy id the cheater ban.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button14
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugTestMail.Penalty(DebugTestMail.LegacyProfileId(), PenaltyType.SET_CHEATER, 1, "You were banned.");
    }
}
