using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's door to the language test screen.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button2
{
    public const string Target = "DebugLanguage";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.CloseAndOpen(element, Target);
    }
}
