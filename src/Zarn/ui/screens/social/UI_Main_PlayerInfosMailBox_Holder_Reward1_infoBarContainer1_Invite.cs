using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>
/// The mailbox page's "Invite" button: points the window's bound leaderboard preview at the player's country; it
/// does nothing where the window is bound to no preview.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosMailBox_Holder_Reward1_infoBarContainer1_Invite
{
    public const string Selected = "BlueButton";
    public const string NotSelected = "GreyButton";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.RootWindow?.DataContext is not LeaderBoardPreview preview) return;
        preview.ChangeCategory(LeaderBoardCategory.COUNTRY);
        element.Parent?.Parent?.CallFunction(nameof(UI_Main_PlayerInfosMailBox_Holder_Reward1.UpdateState), []);
    }

    public static void UpdateState(QRWElement? element) =>
        UI_Main_PlayerInfosMailBox_Holder_Reward1_infoBarContainer1_Message.ShowState(element,
            LeaderBoardInterface.Instance.currentCategory == LeaderBoardCategory.COUNTRY);
}
