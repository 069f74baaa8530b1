/*
 * Registers the fan-base button with the social manager at init, and writes the follower count
 * into its label on RefreshData. A tap opens the fan-base screen and sets the button's
 * notification count to 0.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The fan-base button: the follower count, and the fan-base screen on a tap.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_SocialContainer
{
    public const string FanBaseScreen = "FanBaseMenu";
    public const string ValidateSound = "UI_ButtonFanBase";
    public const string FollowersLabel = "followersLabel";
    public const string FollowersText = "{0} followers";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        SocialManager.Instance.RegisterFriendMenuButton(element);
        GameInterface.Instance.CustomizeValidateSound(element, ValidateSound);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        UIManager.SwitchScreen(FanBaseScreen, 0);
        // Passing 0 resets the badge on the tap itself, whatever the player then does in the
        // screen.
        GameInterface.Instance.DisplayNotifications(element, 0);
    }

    /// <summary>The follower count, from the first follower on; the layout's text before.</summary>
    public static void RefreshData(QRWElement? element)
    {
        int followers = SocialManager.Instance.followers;
        // A count of 0 leaves the label's text untouched; 1 is the first to be written, as "1
        // followers", since the format has no singular.
        if (followers >= 1)
        {
            UIUtils.SetText(element?.FindChild(FollowersLabel, true),
                (object)ScreenTexts.Format(FollowersText, followers));
        }
    }
}
