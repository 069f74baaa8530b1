using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The production pop-up's door to the chest cheat window.</summary>
[QuorScriptClass]
public static class UI_Main_Production_Container1_Window_infoButton4
{
    public const string Target = "Cheat";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.CloseAndSwitch(element, Target);
    }
}
