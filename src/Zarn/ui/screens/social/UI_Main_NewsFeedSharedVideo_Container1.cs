using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A shared video: the video's cover picture and the text. Only a link of the video site has a cover.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedSharedVideo_Container1
{
    public const string VideoPreview = "VideoPreview";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        FeedCards.BindParts(sender, post, FeedCards.LeftPart, FeedCards.RightPart);
        FeedCards.RegisterText(sender, post);
        if (FeedCards.Find(sender, VideoPreview) is not { } preview) return;
        if (SocialManager.Instance.GetThumbnailURL(post.sharedURL, 0) is { } cover)
        {
            (preview as QRWImage)?.LoadFromExternalSource(cover);
        }
        preview.BindData(post);
    }
}
