using Framework.Localization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A post's translate button: the flag of the interface language; a tap shows, hides or asks for the
/// post's translation.</summary>
[QuorScriptClass]
public static class UI_Main_TranslateButton_Container1
{
    public const string Flag = "FlagTranslation";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        string? key = LocalizationManager.GetLanguageKey(LocalizationManager.Instance.CurrentLanguage);
        if (key == null) return;
        UIUtils.SetSprite(FeedCards.Find(sender, Flag), GameInterface.FlagsAtlas, key.ToLowerInvariant());
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        (sender?.DataContext as ChatMessageModel)?.Translate(null);
}
