using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Reposts the post on the player's feed; shown only while the player may repost it.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedRightPart_Container1_ShareButton
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null && data is ChatMessageModel post) sender.Visible = post.CanSharePost();
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        // A post is reposted once: the button may still show for a frame after the first tap.
        if (sender == null || FeedCards.PostOf(sender) is not { } post || !post.CanSharePost()) return;
        SocialManager.Instance.SharePost(post);
        sender.Visible = post.CanSharePost();
    }
}
