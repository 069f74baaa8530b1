/*
 * Puts the interface language's flag on the button and, on a tap, switches the bio between its two
 * texts. The choice is stored on the bio container, not here, and the container redraws only when
 * it is bound again. So each path sets the flag first and binds afterwards.
 */
using Framework.Localization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Shows the bio translated into the interface language, or back as written.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_BioContainer_TranslateButton1
{
    public const string BioContainer = "BioContainer";
    public const string FlagTranslation = "FlagTranslation";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        string? language = LocalizationManager.GetLanguageKey(LocalizationManager.Instance.CurrentLanguage)
            ?.ToLowerInvariant();
        UIUtils.SetSprite(element?.FindChild(FlagTranslation, true), GameInterface.FlagsAtlas, language);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        ProfileScreens.Pulse(element);
        QRWElement? bio = element?.RootWindow?.FindChild(BioContainer, true);
        if (bio?.DataContext is not ProfileModel profile) return;
        if (UI_Main_ProfileInfos_Container1_Window_ScrollArea1_BioContainer.IsTranslated(bio))
        {
            bio.Set(UI_Main_ProfileInfos_Container1_Window_ScrollArea1_BioContainer.ShowTranslation, false);
            bio.BindData(profile);
            return;
        }
        bio.Set(UI_Main_ProfileInfos_Container1_Window_ScrollArea1_BioContainer.ShowTranslation, true);
        // Only null counts as not yet translated, and then Translate receives the container. An
        // empty translation is bound like any other and leaves the label as it is.
        if (profile.translatedBio != null) bio.BindData(profile);
        else profile.Translate(bio);
    }
}
