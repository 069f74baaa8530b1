using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The video site's logo beside the own channel; a tap shows the channel's address and opens it once the player
/// confirms.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container4_VideoIcon
{
    /// <summary>The setting with the address of the video site's logo; blank keeps the layout's picture.</summary>
    public const string LogoAddressKey = "ZARN_VIDEO_SITE_LOGO";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is QRWImage image && Environment.GetEnvironmentVariable(LogoAddressKey) is { Length: > 0 } logo)
        {
            image.LoadFromExternalSource(logo.Trim());
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not string { Length: > 0 } channel
            || !SocialManager.Instance.IsVideoLinkValid(channel))
        {
            return;
        }
        GameInterface ui = GameInterface.Instance;
        ui.OpenPopupOkCancel(ChatMessageModel.OpenLinkTitle, string.Empty, () => ui.OpenURL(channel), null);
        UIUtils.SetForeignText(
            Framework.UI.UIManager.Get(GameInterface.GenericPopupWindow)?.FindChild("Description", true), channel);
    }
}
