/*
 * CallRoot passes true and COMMON to SetFilter on the generator's element, which stores both
 * before redrawing, so later redraws keep the filter.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Lists the common units only.</summary>
[QuorScriptClass]
public static class UI_Main_UnitGenerator_Container1_Window_Container5
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        UI_Main_UnitGenerator_Container1.CallRoot(
            element, nameof(UI_Main_UnitGenerator_Container1.SetFilter), true, Rarity.COMMON);
    }
}
