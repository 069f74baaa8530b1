using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Shares the link with the message: as a comment on the post the window is bound to, else as a news-feed
/// post.</summary>
[QuorScriptClass]
public static class UI_Main_ShareVideo_ChestAreFull1_Reward_ConfirmButton
{
    public static void SetActive(QRWElement? sender, bool isActive) => ShareScreens.SetActive(sender, isActive);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        QRWElement? root = sender?.RootWindow;
        if (root == null) return;
        string message = (root.FindChild(ShareVideoLinks.MessageText, true) as QRWEditText)?.Text ?? string.Empty;
        string link = (root.FindChild(ShareVideoLinks.SharedVideoUrl, true) as QRWEditText)?.Text ?? string.Empty;
        if (root.DataContext is ChatMessageModel post) post.ShareVideoUrl(link, message);
        else SocialManager.Instance.ShareVideoUrl(link, message);
        UIManager.CloseScreen(ShareScreens.ShareVideo);
    }
}
