using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The own video channel: typed through the keyboard, kept only when it is a link the video site's checks accept
/// (an empty text clears it), and uploaded with the profile. Its icon is in colour, and opens it, while one is set.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container4
{
    public const string VideoIcon = "VideoIcon";
    public const string VideoChannelLabel = "VideoChannelLabel";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => RefreshState(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(element);

    public static void OnSubmit(QRWElement? element, string? str)
    {
        if (User.Instance is not { } player) return;
        string channel = str?.Trim() ?? string.Empty;
        // The channel is opened on every profile that shows it: only a link of the video site is kept.
        if (channel.Length > 0 && !SocialManager.Instance.IsVideoLinkValid(channel))
        {
            SocialScreenConventions.PulseRefusal(element);
            return;
        }
        player.videoChannel = channel;
        SocialManager.Instance.NeedToRefreshPlayerProfileOnline(false);
        element?.CallFunction(nameof(RefreshState), []);
    }

    public static void OnCancel(QRWElement? element) { }

    public static void RefreshState(QRWElement? element)
    {
        if (element == null) return;
        QRWElement? icon = element.FindChild(VideoIcon, true);
        string? channel = User.Instance?.videoChannel;
        if (string.IsNullOrEmpty(channel))
        {
            UIUtils.SetGrayscale(icon, true);
            icon?.BindData(null);
            return;
        }
        UIUtils.SetForeignText(element.FindChild(VideoChannelLabel, true), channel);
        UIUtils.SetGrayscale(icon, false);
        icon?.BindData(channel);
    }
}
