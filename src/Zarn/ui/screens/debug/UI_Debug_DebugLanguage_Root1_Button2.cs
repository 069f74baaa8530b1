/*
 * Passes the French constant to the same localization manager as the other language buttons, after
 * checking that debug screens are allowed.
 */
using Framework.Localization;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Makes French the text language.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLanguage_Root1_Button2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        LocalizationManager.Instance.SetLanguage(Language.FRENCH);
    }
}
