/*
 * Ties the profile button to the mail manager and draws its badge from the pending mail count,
 * once at init and again on each RefreshData call; a tap switches to the profile screen.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The profile button, with the badge of the unread mails.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_Profile
{
    public const string ProfileScreen = "PlayerInfos";
    public const int ProfileLayer = 101;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        MailManager.Instance.RegisterMailButton(element);
        RefreshData(element);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(ProfileScreen, ProfileLayer);

    /// <summary>
    /// A mail list that is still null counts as 0, so the badge call is made either way.
    /// </summary>
    public static void RefreshData(QRWElement? element) =>
        GameInterface.Instance.DisplayNotifications(element, MailManager.Instance.allPendingMail?.Count ?? 0);
}
