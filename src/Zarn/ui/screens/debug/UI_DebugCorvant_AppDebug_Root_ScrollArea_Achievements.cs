using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The hub's door to the panel "Debug-Achievements", on the debug layer over the hub.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AppDebug_Root_ScrollArea_Achievements
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DebugPanels.Open("Debug-Achievements");
}
