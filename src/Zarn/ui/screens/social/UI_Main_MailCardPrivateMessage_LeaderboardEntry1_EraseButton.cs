/*
 * Removes the mail held in the button's DataContext, so the card must bind the mail to the button
 * first; without one a click does nothing.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Erases the button's mail from the mailbox.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardPrivateMessage_LeaderboardEntry1_EraseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is MailModel mail) MailManager.Instance.RemoveMail(mail);
    }
}
