using Framework.Core;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the sharing windows and the video widgets have in common: their ids, button faces and the guarded
/// opening of a shared video link.</summary>
public static class ShareScreens
{
    public const string RecordMenu = "RecordMenu";
    public const string ShareVideo = "ShareVideo";
    public const string ConfirmButton = "ConfirmButton";
    public const int FrozenLayer = -1;
    public const string Atlas = "UI/Atlases/MainMenu";
    public const string ActiveButton = "YellowButton";
    public const string InactiveButton = "GreyButton";
    public const string VideoOnlyText = "Youtube video only supported";

    /// <summary>A confirm button that can act, or a grey one that cannot; its layout follows at once.</summary>
    public static void SetActive(QRWElement? button, bool isActive)
    {
        if (button == null) return;
        UIUtils.SetSprite(button, Atlas, isActive ? ActiveButton : InactiveButton);
        button.SetEnabled(isActive);
        button.Update();
    }

    /// <summary>
    /// Opens a link another player shared, only when it is a video of the video site; the address guard of
    /// <see cref="GameInterface.OpenURL"/> then applies as well. A refusal is logged without the link's query,
    /// which may carry another player's tokens.
    /// </summary>
    public static void OpenVideo(string? link)
    {
        if (!SocialManager.Instance.IsVideoLinkValid(link))
        {
            Log.Warning("Not opened, not a video link: " + WithoutQuery(link));
            return;
        }
        GameInterface.Instance.OpenURL(link);
    }

    internal static string WithoutQuery(string? link)
    {
        if (string.IsNullOrEmpty(link)) return "(none)";
        int cut = link.IndexOfAny(['?', '#']);
        return cut < 0 ? link : link[..cut];
    }
}
