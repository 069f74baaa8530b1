using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's door to the light-wall test screen.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button15
{
    public const string Target = "DebugLightWall";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.CloseAndOpen(element, Target);
    }
}
