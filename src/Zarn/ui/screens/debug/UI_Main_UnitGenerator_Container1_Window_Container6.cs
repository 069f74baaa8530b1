/*
 * Calls SetFilter through CallRoot with true and RARE, replacing the rarity filtered before; the
 * list is redrawn from the same draft.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Lists the rare units only.</summary>
[QuorScriptClass]
public static class UI_Main_UnitGenerator_Container1_Window_Container6
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        UI_Main_UnitGenerator_Container1.CallRoot(
            element, nameof(UI_Main_UnitGenerator_Container1.SetFilter), true, Rarity.RARE);
    }
}
