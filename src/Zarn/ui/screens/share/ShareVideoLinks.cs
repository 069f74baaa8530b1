using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The video share window's link checks: its preview picture and its confirm button follow the fields.
/// </summary>
public static class ShareVideoLinks
{
    public const string ConfirmButton = "ConfirmButton";
    public const string Preview = "VideoPreview";
    public const string MessageText = "MessageText";
    public const string SharedVideoUrl = "SharedVideoURL";

    /// <summary>The link field: a video link shows its cover and lets the share go; anything else says which
    /// links are taken and greys the button.</summary>
    public static void CheckLink(QRWElement? sender)
    {
        if (sender == null) return;
        string? link = (sender as QRWEditText)?.Text;
        QRWElement? button = sender.RootWindow?.FindChild(ConfirmButton, true);
        if (string.IsNullOrEmpty(link) || !SocialManager.Instance.IsVideoLinkValid(link))
        {
            GameInterface.Instance.DisplayQuickTextOnElement(sender, ShareScreens.VideoOnlyText, 0f, 0f);
            button?.CallFunction(nameof(UI_Main_ShareVideo_ChestAreFull1_Reward_ConfirmButton.SetActive), [false]);
            return;
        }
        ShowCover(sender, link);
        button?.CallFunction(nameof(UI_Main_ShareVideo_ChestAreFull1_Reward_ConfirmButton.SetActive), [true]);
    }

    /// <summary>The message field: a message that is itself a video link shows that video's cover.</summary>
    public static void CheckMessage(QRWElement? sender)
    {
        string? message = (sender as QRWEditText)?.Text;
        if (SocialManager.Instance.IsVideoLinkValid(message)) ShowCover(sender!, message);
    }

    private static void ShowCover(QRWElement sender, string? link) =>
        (sender.RootWindow?.FindChild(Preview, true) as QRWImage)?.LoadFromExternalSource(
            SocialManager.Instance.GetThumbnailURL(link, 0));
}
