using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The profile button, with the badge of the mails waiting.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_Profile
{
    public const string ProfileScreen = "PlayerInfos";
    public const int ProfileLayer = 101;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => RefreshData(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(ProfileScreen, ProfileLayer);

    public static void RefreshData(QRWElement? element) =>
        GameInterface.Instance.DisplayNotifications(element, Zarn.Social.MailManager.Instance.allMails.Count);
}
