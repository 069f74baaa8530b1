using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Opens the video sharing window over the feed; on a comments page, bound to the post shown so the
/// video becomes a comment on it.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedActionBar_Container1_PostVideo
{
    public const string ShareWindow = "ShareVideo";
    public const int EditorLayer = 503;

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        QRWContainer? opened = UIManager.SwitchScreen(ShareWindow, EditorLayer);
        if (sender?.DataContext is ChatMessageModel post) opened?.BindData(post);
    }
}
