using System.Globalization;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The developers' news cards: date, title, message and the right part with its downvote button.
/// </summary>
internal static class DeveloperNewsCards
{
    public static void Bind(QRWElement card, ChatMessageModel post)
    {
        post.card = card;
        FeedCards.BindParts(card, post, FeedCards.RightPart);
        UIUtils.SetTextSimple(FeedCards.Find(card, "OriginDate"),
            post.originDate.ToString(FeedCards.LongDatePattern, CultureInfo.CurrentCulture));
        FeedCards.ShowTitle(card, post);
        FeedCards.RegisterText(card, post, "Message");
        if (FeedCards.Find(card, "DownvoteButton") is { } downvote) downvote.Visible = true;
    }

    /// <summary>In an editor build only: withdraws the official post the icon's card shows.</summary>
    public static void Remove(QRWElement? icon)
    {
        if (!Framework.Core.AppVersion.IsEditor) return;
        if (icon?.Parent?.Parent?.DataContext is ChatMessageModel { id: { } id })
        {
            SocialManager.Instance.DebugRemoveDevPostNews(id);
        }
    }
}
