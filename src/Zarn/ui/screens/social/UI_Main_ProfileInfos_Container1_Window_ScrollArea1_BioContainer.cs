/*
 * Draws the bio and the video channel of the profile bound to the element. A flag kept on the
 * element picks the written or the translated bio: OnInit clears it, the translate button flips it
 * and binds the profile again, and OnDataBind only reads it.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The bio, as written or translated, and the video channel of another player's profile.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_BioContainer
{
    public const string ShowTranslation = "showTranslation";
    public const string BioLabel = "BioLabel";
    public const string VideoIcon = "VideoIcon";
    public const string VideoChannel = "VideoChannel";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => element?.Set(ShowTranslation, false);

    /// <summary>Whether the bio shows translated.</summary>
    public static bool IsTranslated(QRWElement? element) => element?.Get(ShowTranslation) is true;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel profile) return;
        // With the chosen text null or empty, neither branch runs and the label keeps what it
        // showed before.
        bool translated = IsTranslated(element);
        // Both texts are another player's: shown as typed, never as keys or mark-up.
        if (!translated && !string.IsNullOrEmpty(profile.bio))
        {
            UIUtils.SetForeignText(element.FindChild(BioLabel, true), profile.bio);
        }
        else if (translated && !string.IsNullOrEmpty(profile.translatedBio))
        {
            UIUtils.SetForeignText(element.FindChild(BioLabel, true), profile.translatedBio);
        }
        QRWElement? icon = element.FindChild(VideoIcon, true);
        // Without a channel the bind ends here: the icon turns grey, and the channel label and the
        // icon's data stay untouched.
        if (string.IsNullOrEmpty(profile.videoChannel))
        {
            UIUtils.SetGrayscale(icon, true);
            return;
        }
        UIUtils.SetForeignText(element.FindChild(VideoChannel, true), profile.videoChannel);
        UIUtils.SetGrayscale(icon, false);
        // The icon's own click handler reads this string as its DataContext.
        icon?.BindData(profile.videoChannel);
    }
}
