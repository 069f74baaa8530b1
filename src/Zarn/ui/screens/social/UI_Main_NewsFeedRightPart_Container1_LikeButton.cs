/*
 * Passes binding and taps straight to FeedLikes and keeps no state; the downvote button makes the
 * same two calls.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The like button.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedRightPart_Container1_LikeButton
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        FeedLikes.Tint(sender, data);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) => FeedLikes.Like(sender);
}
