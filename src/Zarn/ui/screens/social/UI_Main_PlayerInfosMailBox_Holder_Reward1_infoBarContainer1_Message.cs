using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>
/// The mailbox page's "Message" button: points the window's bound leaderboard preview at the top of the whole board; it
/// does nothing where the window is bound to no preview.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosMailBox_Holder_Reward1_infoBarContainer1_Message
{
    public const string Selected = "BlueButton";
    public const string NotSelected = "GreyButton";
    public const string MainMenuAtlas = "UI/Atlases/MainMenu";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.RootWindow?.DataContext is not LeaderBoardPreview preview) return;
        preview.ChangeCategory(LeaderBoardCategory.TOP);
        element.Parent?.Parent?.CallFunction(nameof(UI_Main_PlayerInfosMailBox_Holder_Reward1.UpdateState), []);
    }

    public static void UpdateState(QRWElement? element) =>
        UI_Main_PlayerInfosMailBox_Holder_Reward1_infoBarContainer1_Message.ShowState(element,
            LeaderBoardInterface.Instance.currentCategory == LeaderBoardCategory.TOP);

    /// <summary>The main-menu atlas's blue button while the button's category is shown, its grey one otherwise.
    /// </summary>
    public static void ShowState(QRWElement? button, bool shown) =>
        UIUtils.SetSprite(button, MainMenuAtlas, shown ? Selected : NotSelected);
}
