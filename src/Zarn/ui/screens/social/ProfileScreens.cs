using System.Globalization;
using Framework.Core;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the screens of another player's profile, the friends page and its cards share.</summary>
internal static class ProfileScreens
{
    public const string ProfileWindow = "ProfileInfos";
    public const string NumberFormat = "{0:###,####,##0}";
    public const string SelectedWhite = "FFFFFF";
    public const float PulseSeconds = 0.2f;
    public const string ComingSoon = "Feature is coming soon.";

    /// <summary>The profile bound to the element or, failing that, to the nearest element above it that has one.
    /// </summary>
    public static ProfileModel? BoundProfile(QRWElement? element)
    {
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (at.DataContext is ProfileModel profile) return profile;
        }
        return null;
    }

    /// <summary>An integer with the current culture's digit groups.</summary>
    public static string Number(int value) => string.Format(CultureInfo.CurrentCulture, NumberFormat, value);

    /// <summary>Opens the profile page bound to the profile, unless its owner's identity is not available.</summary>
    public static void OpenProfile(ProfileModel? profile)
    {
        if (profile == null || profile.identityIsNotAvailable) return;
        UIManager.SwitchScreen(ProfileWindow, (int)UILayer.Default)?.BindData(profile);
    }

    /// <summary>The short white pulse a button gives when its action went through.</summary>
    public static void Pulse(QRWElement? button) =>
        GameInterface.Instance.PulseToColor(button, PulseSeconds, SelectedWhite, PulseSeconds);

    /// <summary>
    /// Shows another player's channel address in a pop-up and opens it only when the player confirms, and only a
    /// link the video site's patterns accept: the address was typed by that player.
    /// </summary>
    public static void AskToOpenVideoLink(string? link)
    {
        if (!SocialManager.Instance.IsVideoLinkValid(link))
        {
            Log.Warning("Video channel not opened: not a video link");
            return;
        }
        GameInterface ui = GameInterface.Instance;
        ui.OpenPopupOkCancel(ChatMessageModel.OpenLinkTitle, string.Empty, () => ui.OpenURL(link), null);
        QRWElement? description = UIManager.Get(GameInterface.GenericPopupWindow)?.FindChild("Description", true);
        UIUtils.SetForeignText(description, link);
    }

    /// <summary>
    /// The copy of the window with the index appended to its id inside the container, bound to the data: the one
    /// an earlier bind made, found again, or a new one.
    /// </summary>
    public static QRWElement? CreateIndexed(QRWElement? container, string window, object? data, int index)
    {
        string id = window + index.ToString(CultureInfo.InvariantCulture);
        if (container?.FindChild(id, false) is not { } element)
        {
            return UIUtils.CreateElement(container, window, data, index);
        }
        element.BindData(data);
        return element;
    }

    /// <summary>Places the index-th (from 1) of n items of a row spread over the width, centred on 0.</summary>
    public static float SlotX(int index, int slots, float width) => (index - 0.5f) * width / slots - 0.5f * width;
}
