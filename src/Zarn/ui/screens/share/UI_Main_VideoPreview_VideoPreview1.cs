using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A shared video link as its first cover picture; a tap opens the video.</summary>
[QuorScriptClass]
public static class UI_Main_VideoPreview_VideoPreview1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        (sender as QRWImage)?.LoadFromExternalSource(SocialManager.Instance.GetThumbnailURL(data as string, 0));

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ShareScreens.OpenVideo(sender?.DataContext as string);
}
