using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A video of the developers' news: as a news item, with the video button when it has a link.</summary>
[QuorScriptClass]
public static class UI_Main_DeveloperNewsVideo_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        DeveloperNewsCards.Bind(sender, post);
        if (!string.IsNullOrEmpty(post.sharedURL)) FeedCards.BindParts(sender, post, "VideoButton");
    }
}
