/*
 * Redraws the unit list by calling DisplayUnits on the window's root element through CallRoot; the
 * rarity filter in force stays as it is.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The generator's unit list.</summary>
[QuorScriptClass]
public static class UI_Main_UnitGenerator_Container1_Window_Container11
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        UI_Main_UnitGenerator_Container1.CallRoot(element, nameof(UI_Main_UnitGenerator_Container1.DisplayUnits));
    }
}
