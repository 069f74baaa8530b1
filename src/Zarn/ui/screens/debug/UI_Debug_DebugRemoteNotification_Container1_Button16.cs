/*
 * Leaves the mail's content and recipient to the mail manager, where several sibling buttons spell
 * theirs out through DebugTestMail.Send.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Sends the player the double-Monday mail.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button16
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        MailManager.Instance.SendDoubleMondayMail();
    }
}
