/*
 * Shows the pending mail count from the start: OnInit registers the element with the mail manager
 * and then draws the count through RefreshData, which can also be called alone to redraw it. A tap
 * switches to the mailbox screen.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The mail test page's door to the mailbox, with the count of pending mails on it.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_MailButton
{
    public const string MailMenu = "MailMenu";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        MailManager.Instance.RegisterMailButton(element);
        RefreshData(element);
    }

    public static void RefreshData(QRWElement? element)
    {
        if (!DebugScreens.Allowed) return;
        // A null mail list counts as 0, so the display call still runs.
        GameInterface.Instance.DisplayNotifications(element, MailManager.Instance.allPendingMail?.Count ?? 0);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        UIManager.SwitchScreen(MailMenu, 0);
    }

    /// <summary>
    /// Activation does not redraw the count by itself.
    /// </summary>
    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
    }
}
