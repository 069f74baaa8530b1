/*
 * Binds a unit review card to its post. The card first records itself on the post, then binds its
 * right part, draws the unit and stars from the post's variables, registers the text and binds its
 * left part.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A unit review: the unit's card, its stars out of five and the review's text.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedReview_TranslateButton
{
    public const float UnitNameY = -130f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        post.card = sender;
        FeedCards.BindParts(sender, post, FeedCards.RightPart);
        // A post without variables skips the unit and stars but still gets its text and left part.
        if (post.variables is { Count: > 0 }) ShowUnit(sender, post);
        FeedCards.RegisterText(sender, post);
        FeedCards.BindParts(sender, post, FeedCards.LeftPart);
    }

    private static void ShowUnit(QRWElement card, ChatMessageModel post)
    {
        QRWElement? preview = FeedCards.Find(card, "UnitPreview");
        preview?.BindData(FeedCards.Variable(post, "unitID"));
        if (FeedCards.Find(preview, "UnitName") is { } name) name.Y = UnitNameY;
        if (FeedCards.Find(preview, "Level") is { } level) level.Visible = false;
        // A missing count reads as 0, a negative one becomes 0 and one above MaxStars becomes
        // MaxStars.
        int stars = Math.Clamp(FeedCards.Number(post, "stars") ?? 0, 0, FeedPopUps.MaxStars);
        GameInterface.Instance.DisplayStars(FeedCards.Find(card, FeedPopUps.StarContainer), stars, "center",
            FeedPopUps.MaxStars, false);
    }
}
