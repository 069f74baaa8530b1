/*
 * Init and tap both ask the club model whether a general message may be sent. Init only dims the
 * button and never brightens it; the tap asks again, so the answer at that moment decides between
 * the pop-up and the quick text.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The general message to the club, for its leaders while no general-message wait runs.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity3_GeneralMessageButton
{
    public const string PopUpWindow = "ClubGeneralMessage";
    public const int PopUpLayer = 503;
    public const string NotNowText = "Only for Leader";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        // Comparing with true folds "no club" (null) into "not allowed", so both dim the button.
        if (sender != null && ClubManager.Instance.clubModel?.CanSendGeneralMessage() != true)
        {
            sender.Opacity = UI_Main_ClubAdmin_ClubJoin1.Dimmed;
        }
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubManager.Instance.clubModel?.CanSendGeneralMessage() == true)
        {
            UIManager.SwitchScreen(PopUpWindow, PopUpLayer);
            return;
        }
        GameInterface.Instance.DisplayQuickTextOnElement(sender, NotNowText, 0f, 0f);
    }
}
