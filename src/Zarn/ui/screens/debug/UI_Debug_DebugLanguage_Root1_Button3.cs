/*
 * Selects the traditional variant of Chinese by its own constant, through the shared localization
 * manager, and leaves the language alone when debug screens are disallowed.
 */
using Framework.Localization;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Makes traditional Chinese the text language.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLanguage_Root1_Button3
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        LocalizationManager.Instance.SetLanguage(Language.CHINESE_TRADITIONAL);
    }
}
