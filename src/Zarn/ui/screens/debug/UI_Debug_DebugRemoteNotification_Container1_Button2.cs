/*
 * Builds an objective mail by hand, where UI_Debug_DebugRemoteNotification_Container1_Button7 has
 * the mail manager do it for the same "3Purchases" objective.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Mails the player's legacy id the three-purchases mission, valid an hour.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        // The last argument is the validity in seconds: 60 x 60 = 3600, one hour.
        DebugTestMail.Send(DebugTestMail.LegacyProfileId(), "BONUS", MailType.OBJECTIVE, DebugTestMail.MissionTitle,
            DebugTestMail.GiftText, "3Purchases", DebugTestMail.Picture(), 3600);
    }
}
