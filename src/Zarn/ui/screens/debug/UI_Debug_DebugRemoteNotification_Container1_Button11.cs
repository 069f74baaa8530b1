using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Mails the player the kick notice as a private message from himself, valid an hour.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button11
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        string? me = DebugTestMail.ProfileId();
        DebugTestMail.Send(me, User.Instance?.userName, MailType.PRIVATE_MESSAGE, "CLUB",
            "Sorry you've been kicked out of the club", me, null, 3600);
    }
}
