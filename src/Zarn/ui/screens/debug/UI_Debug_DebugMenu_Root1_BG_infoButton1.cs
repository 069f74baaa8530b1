using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's door to the design tools' production pop-up.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_infoButton1
{
    public const string Target = "Production";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.CloseAndSwitch(element, Target);
    }
}
