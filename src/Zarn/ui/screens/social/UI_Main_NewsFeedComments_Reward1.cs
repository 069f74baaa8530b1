using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A post's comments page: the post, the action bar, then the comments newest first, which the post
/// itself draws and refreshes.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedComments_Reward1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        (data as ChatMessageModel)?.RegisterCommentsZone(
            FeedCards.Find(sender, UI_Main_FriendNewsFeed_Reward1.ScoreZone));
}
