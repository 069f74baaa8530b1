using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The right part of a card: translate, comments, share and like, with the like count. On the comments page
/// the comments button is hidden and the share button moves to the right edge.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedRightPart_Container1
{
    public const string CommentsButton = "CommentsButton";
    public const string ShareButton = "ShareButton";
    public const float ShareMarginOnComments = 13f;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        FeedCards.BindParts(sender, post, "TranslateButton", CommentsButton, ShareButton, "LikeButton");
        post.RegisterLikeLabel(FeedCards.Find(sender, "LikeCount"));
        if (UI_Main_NewsFeedActionBar_Container1.ShownPost(sender) == null) return;
        if (FeedCards.Find(sender, CommentsButton) is { } comments) comments.Visible = false;
        if (FeedCards.Find(sender, ShareButton) is { } share) share.RightMargin = ShareMarginOnComments;
    }
}
