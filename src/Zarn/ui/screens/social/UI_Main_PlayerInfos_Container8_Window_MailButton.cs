using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The profile page's "MailBox" tab button, with the count of pending mails as its badge.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfos_Container8_Window_MailButton
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        MailManager.Instance.RegisterMailButton(element);
        RefreshData(element);
    }

    /// <summary>Called by name by the mailbox whenever its list changes; a count of 0 removes the badge.</summary>
    public static void RefreshData(QRWElement? element) =>
        GameInterface.Instance.DisplayNotifications(element, MailManager.Instance.allPendingMail?.Count ?? 0);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UI_Main_PlayerInfos_Container8.Root(element)?.CallFunction(
            nameof(UI_Main_PlayerInfos_Container8.SelectCategory), [UI_Main_PlayerInfos_Container8.MailBox]);
}
