/*
 * Draws a card request in a chat row and keeps its donate button in step with what the player may
 * give. OnDataBind takes the message's donation model, fills the row's children from it and ends
 * with ShowProgress, which turns ProgressOf's pair into a bar and a text. The button receives the
 * whole message, because its own click handler needs it to make the gift. A message without a
 * donation model leaves the row untouched.
 */
using Framework.QuorScript;
using QuorWin;
using System.Globalization;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A member's card request: the card, the progress, the givers, and a donate button for who may give.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChatClubRequestDonation_Container1
{
    public const string StockLabel = "StockLabel";
    public const string DonateButton = "DonateButton";
    public const string Contributors = "Contributors";
    public const string UnitPreview = "UnitPreview";
    public const string CardSprite = "CardSprite";
    public const string OuterGlow = "OuterGlow";
    public const string ProgressBar = "ProgressBar";
    public const string Progress = "Progress";
    public const string StockText = "You have {0} cards";
    public const string ProgressText = "{0}/{1}";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel { donationModel: { } request } message) return;
        ClubChatRows.ShowUserName(sender, message);
        UIUtils.SetForeignText(ClubChatRows.Find(sender, ClubChatRows.Message), message.message);
        ClubChatRows.ShowTimeAgo(sender, message);
        // The stock text is written only when the requested card is found among the player's
        // units; whether the label shows is decided separately by CanContribute.
        if (request.refID != null && User.Instance?.allUnits?.TryGetValue(request.refID, out UnitModel? unit) == true)
        {
            UIUtils.SetTextSimple(ClubChatRows.Find(sender, StockLabel),
                ScreenTexts.Format(StockText, unit.collected));
        }
        bool canGive = request.CanContribute();
        ClubChatRows.SetVisible(sender, StockLabel, canGive);
        if (ClubChatRows.Find(sender, DonateButton) is { } button)
        {
            button.Visible = canGive;
            // A gift disables this button for half a second, so a new bind switches it on again
            // instead of inheriting that rest.
            button.SetEnabled(true);
            button.BindData(message);
        }
        UIUtils.SetForeignText(ClubChatRows.Find(sender, Contributors), request.GetContributorsName());
        ClubChatRows.ShowAvatar(sender, message);
        request.SetData(request.refID);
        ClubChatRows.Find(sender, UnitPreview)?.BindData(request.refID);
        // The card sprite copies the glow's colour as it stands after the preview has been bound.
        if (ClubChatRows.Find(sender, OuterGlow)?.Widget is { } glow)
        {
            UIUtils.SetColor(ClubChatRows.Find(sender, CardSprite), glow.color);
        }
        ShowProgress(sender, request);
    }

    /// <summary>
    /// The author comes from the message held by the tapped row.
    /// </summary>
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubChatRows.OpenAuthorProfile(ClubChatRows.MessageOf(sender));

    /// <summary>
    /// The gifts counted, as cards: each gift is worth the reward over the number of gifts (whole division), so a
    /// common request of ten gifts with three given reads 3/10.
    /// </summary>
    public static (int Shown, int Total) ProgressOf(DonationModel request)
    {
        int total = request.data?.reward?.Quantity ?? 0;
        int gifts = request.data?.maxDonation ?? 0;
        // A record without gifts cannot give a ratio: it shows nothing given.
        int shown = gifts > 0 ? request.currentProgress * (total / gifts) : 0;
        return (shown, total);
    }

    private static void ShowProgress(QRWElement sender, DonationModel request)
    {
        (int shown, int total) = ProgressOf(request);
        if (ClubChatRows.Find(sender, ProgressBar) is { } bar)
        {
            // The cast keeps the fraction, so 3 of 10 fills 0.3 where whole division would give 0.
            // A total of zero gives an empty bar instead of dividing by zero.
            UIUtils.SetProgress(bar, total > 0 ? (float)shown / total : 0f);
        }
        UIUtils.SetTextSimple(ClubChatRows.Find(sender, Progress),
            string.Format(CultureInfo.CurrentCulture, ProgressText, shown, total));
    }
}
