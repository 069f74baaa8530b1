/*
 * A tap passes its element and the generator's own Window constant to DebugScreens.CloseAndSwitch,
 * so the window name is kept in one place.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A production pop-up door to the unit generator.</summary>
[QuorScriptClass]
public static class UI_Main_Production_Container1_Window_Container6_infoButton3
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugScreens.CloseAndSwitch(element, UI_Main_UnitGenerator_Container1.Window);
    }
}
