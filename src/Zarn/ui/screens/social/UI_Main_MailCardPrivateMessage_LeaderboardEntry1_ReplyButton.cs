/*
 * Opens the private message window from a mail's reply button and binds that mail to the window's
 * first child, not its root, so the composer knows which mail is answered.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Opens the composer over the mailbox to answer the button's mail.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardPrivateMessage_LeaderboardEntry1_ReplyButton
{
    public const int ComposerLayer = 503;

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is not MailModel mail) return;
        UIManager.SwitchScreen(UI_Main_PrivateMessage_ChestAreFull1.Window, ComposerLayer)?.FindChild(0)
            ?.BindData(mail);
    }
}
