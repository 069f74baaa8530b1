using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The downvote button: it has no operation of its own and likes the post, as the like button does.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedRightPart_Container1_DownvoteButton
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        FeedLikes.Tint(sender, data);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) => FeedLikes.Like(sender);
}
