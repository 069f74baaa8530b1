using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Mails the player's legacy id the join-a-club mission, valid six hours.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button10
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugTestMail.Send(DebugTestMail.LegacyProfileId(), "CLUB", MailType.OBJECTIVE, DebugTestMail.MissionTitle,
            DebugTestMail.GiftText, "joinAClub", DebugTestMail.Picture(), 21600);
    }
}
