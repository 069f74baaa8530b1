using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The mailbox page "PlayerInfosMailBox": one card per displayable mail in "MailZone", newest first. It is the
/// mailbox's view while it lives, redrawn whenever a mail leaves.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosMailBox_Holder
{
    public const string Window = "PlayerInfosMailBox";
    public const string MailZone = "MailZone";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        RefreshData(element);
        MailManager.Instance.RegisterMailMenu(element);
    }

    public static void RefreshData(QRWElement? element) =>
        MailManager.Instance.DrawAllMail(element?.FindChild(MailZone, true));

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }
}
