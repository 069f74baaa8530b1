/*
 * CanAskDonation decides both the look at bind time and what a tap does. Binding draws one of two
 * states, a captioned button or a grey one with the wait's timer, and each state sets caption,
 * sprite and timer visibility itself because the same element may be bound again. A tap either
 * opens the card selection for the club or explains the wait.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Asks the club for cards, once every 8 hours: greyed with the time left while the wait runs.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChatMessageBar_Bottom1_DonationButton
{
    public const string TimerLabel = "TimerLabel";
    public const string Caption = "Caption";
    public const string CaptionText = "Request";
    public const string AllowedSprite = "GreenButton";
    public const string RequestEvery8HKey = "MainMenu.1RequestEvery8H";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        ClubManager clubs = ClubManager.Instance;
        QRWElement? timer = sender.FindChild(TimerLabel, true);
        if (clubs.CanAskDonation())
        {
            // A recycled bar may have been greyed before.
            UIUtils.SetText(sender.FindChild(Caption, true), CaptionText);
            UIUtils.SetSprite(sender, ClubZoneButtons.Atlas, AllowedSprite);
            if (timer != null) timer.Visible = false;
            return;
        }
        // The caption is emptied, not hidden, so the allowed state only has to write its text
        // back.
        UIUtils.SetTextSimple(sender.FindChild(Caption, true), string.Empty);
        UIUtils.SetSprite(sender, ClubZoneButtons.Atlas, ClubChatRows.GreyButtonSprite);
        // Without a wait timer the button is still grey, but no time is shown.
        if (timer == null || clubs.timerAskDonation is not { } wait) return;
        timer.Visible = true;
        wait.RegisterTimerLabel(new TimerLabelElement(timer));
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        ClubManager clubs = ClubManager.Instance;
        // Asked again at the tap: the wait may have ended since the bind, and the button then
        // works even while it still looks grey.
        if (clubs.CanAskDonation())
        {
            ClubScreens.Show(ClubScreens.SelectDonation, clubs.clubModel);
            return;
        }
        GameInterface.Instance.DisplayQuickTextOnElement(sender, ClubRows.Text(RequestEvery8HKey), 0f, 0f);
    }
}
