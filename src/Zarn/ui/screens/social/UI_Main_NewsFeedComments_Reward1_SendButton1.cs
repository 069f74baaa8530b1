using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Back from the comments to the friends' feed, in the fan-base menu that shows them.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedComments_Reward1_SendButton1
{
    public const string DisplayCategory = "DisplayCategory";
    public const string FeedPage = "FriendNewsFeed";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        // A page created anew is bound with nothing, which makes it the friends' feed, as the feed tab does.
        if (FeedCards.Host(sender)?.CallFunction(DisplayCategory, [FeedPage]) is QRWElement page) page.BindData(null);
    }
}
