/*
 * Builds a mailbox card from the MailModel bound to it. Binding first fills the common labels,
 * then adds the part that belongs to the mail's type, and finally attaches loot, the main button
 * and the expiry timer. The buttons' click handlers read the mail from their own DataContext, so
 * the card passes it to each one it uses. A type without a case of its own gets just the common
 * parts and keeps its main button visible.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// One mail's card "MailCard": its sender, title and body, then the parts of its type in "RewardContainer", its
/// rewards, the main button's action and the time left. Cards are made afresh at every redraw of the mailbox.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MailCard_MailCard
{
    public const string Window = "MailCard";
    public const string PlayerName = "PlayerName";
    public const string Title = "Title";
    public const string Body = "Body";
    public const string RewardContainer = "RewardContainer";
    public const string MainButton = "MainButton";
    public const string EraseButton = "EraseButton";
    public const string ReplyButton = "ReplyButton";
    public const string VoteUp = "VoteUp";
    public const string VoteDown = "VoteDown";
    public const string TimeLeft = "TimeLeft";
    public const string ObjectiveWindow = "MailCardObjective";
    public const string ClubInviteWindow = "MailCardClubInvite";
    public const string RateWindow = "MailCardPleaseRateApp";
    public const string SocialPageWindow = "MailLikeFacebookPage";
    public const string DoubleMondayWindow = "MailDoubleMonday";
    public const string PrivateMessageWindow = "MailCardPrivateMessage";
    public const string EndOfSeasonWindow = "MailCardEndOfSeason";
    public const string OkText = "MainMenu.OK";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not MailModel mail) return;
        mail.ShowSenderName(sender.FindChild(PlayerName, true));
        mail.ShowTitle(sender.FindChild(Title, true));
        mail.ShowBody(sender.FindChild(Body, true));
        // The mission part depends on the objective being present, not on the mail's type, and
        // goes into the card itself rather than the reward container.
        if (mail.objective != null) UIUtils.CreateElement(sender, ObjectiveWindow, mail.objective, -1);
        QRWElement? rewards = sender.FindChild(RewardContainer, true);
        QRWElement? main = sender.FindChild(MainButton, true);
        switch (mail.type)
        {
            case MailType.CLUB_INVITE:
                Log.Trace("clubModel");
                Hide(main);
                UIUtils.CreateElement(rewards, ClubInviteWindow, mail.clubModel, -1);
                // The erase button is looked up after the invitation part is created, so that a
                // button belonging to that part can be found.
                sender.FindChild(EraseButton, true)?.BindData(mail);
                break;
            case MailType.PLEASE_RATE_APP:
                Hide(main);
                UIUtils.CreateElement(rewards, RateWindow, null, -1);
                // The vote buttons need the mail as their context: VoteUp hands it on to the
                // screen it opens.
                sender.FindChild(VoteUp, true)?.BindData(mail);
                sender.FindChild(VoteDown, true)?.BindData(mail);
                break;
            case MailType.PLEASE_LIKE_FACEBOOK:
                UIUtils.CreateElement(rewards, SocialPageWindow, null, -1);
                break;
            case MailType.DOUBLE_MONDAY:
                UIUtils.CreateElement(rewards, DoubleMondayWindow, null, -1);
                main?.BindData(mail);
                UIUtils.SetText(main, OkText);
                break;
            case MailType.PRIVATE_MESSAGE:
                // This part is bound to the mail itself because it shows the body, and its two
                // buttons are searched for inside it rather than across the whole card.
                QRWElement? message = UIUtils.CreateElement(rewards, PrivateMessageWindow, mail, -1);
                message?.FindChild(ReplyButton, true)?.BindData(mail);
                message?.FindChild(EraseButton, true)?.BindData(mail);
                Hide(main);
                break;
            case MailType.END_OF_SEASON:
                // The part receives the whole mail and reads the rank and player count from its
                // body.
                UIUtils.CreateElement(rewards, EndOfSeasonWindow, mail, -1);
                Hide(main);
                break;
        }
        // Loot is drawn for any type that carries it, after the type's own part has gone into the
        // same container.
        if (mail.loot != null && rewards != null) GameInterface.Instance.DisplayMailLootOnContainer(mail.loot, rewards);
        // Binding runs the button's OnDataBind, which registers it with the mail, and gives
        // OnClick its mail; this happens even where the button was hidden above.
        main?.BindData(mail);
        // Mail without an expiry timer, or a card without a time label, simply shows no countdown.
        if (mail.timerExpiration is { } timer && sender.FindChild(TimeLeft, true) is QRWLabel left)
        {
            timer.RegisterTimerLabel(new TimerLabelElement(left));
        }
    }

    private static void Hide(QRWElement? element)
    {
        if (element != null) element.Visible = false;
    }
}
