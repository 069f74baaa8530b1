using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The left part of a card: who shared the post, the author's picture and name, the post's age.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedLeftPart_MessageLeftPart1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        post.RegisterSharedByLabel(FeedCards.Find(sender, "sharedByLabel"));
        FeedCards.ShowPortrait(FeedCards.Find(sender, "ProfilePicture"), post.pictureURL);
        UIUtils.SetForeignText(FeedCards.Find(sender, "PlayerName"), post.userName);
        UIUtils.SetForeignText(FeedCards.Find(sender, "TimeAgo"), FeedCards.Age(post.originDate));
    }
}
