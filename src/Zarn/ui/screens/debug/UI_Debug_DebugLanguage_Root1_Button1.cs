/*
 * A tap hands the English constant to the shared localization manager; while debug screens are not
 * allowed, the language stays as it is.
 */
using Framework.Localization;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Makes English the text language.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLanguage_Root1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        LocalizationManager.Instance.SetLanguage(Language.ENGLISH);
    }
}
