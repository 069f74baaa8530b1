using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The own name: typed through the keyboard and uploaded with the profile; an empty name changes nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_ChangeName
{
    public const string PlayerName = "PlayerName";

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(element);

    public static void OnSubmit(QRWElement? element, string? str)
    {
        if (!string.IsNullOrEmpty(str) && User.Instance is { } player)
        {
            player.userName = str;
            UIUtils.SetForeignText(UI_Main_PlayerInfos_Container8.Root(element)?.FindChild(PlayerName, true), str);
            GameInterface.Instance.RefreshPlayerName();
            player.numberOfNameChange++;
            // Other players read the name from the public profile: it goes out with the change.
            SocialManager.Instance.NeedToRefreshPlayerProfileOnline(false);
        }
        // A tutorial that asked for a name is told the keyboard was validated, a name given or not.
        if (TutorialManager.Instance.currentTutorial is { } tutorial && element != null)
        {
            tutorial.KeyboardValidated(element);
        }
    }

    public static void OnCancel(QRWElement? element) { }
}
