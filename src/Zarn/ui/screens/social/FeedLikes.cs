using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The like button's rules, which the downvote button follows too: blue while the post may be liked.
/// </summary>
internal static class FeedLikes
{
    public const string CanLikeColor = "87C3FF";
    public const string LikedColor = "C0C0C0";

    public static void Tint(QRWElement? button, object? data)
    {
        if (data is ChatMessageModel post) UIUtils.SetColor(button, post.CanLike() ? CanLikeColor : LikedColor);
    }

    /// <summary>Likes the post once; a post liked already is left as it is.</summary>
    public static void Like(QRWElement? button)
    {
        if (FeedCards.PostOf(button) is { } post && post.CanLike()) post.LikeMessageLB(button);
    }
}
