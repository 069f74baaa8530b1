using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The player invites himself, by his legacy id, to his club.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button6
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        new FriendModel { profileID = DebugTestMail.LegacyProfileId() }.SendInvitationToClub();
    }
}
