/*
 * Passes a tap to the unit info window's root as a by-name SelectCategory call with the
 * special-power category and the tapped button.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A statistic tab of the unit info window.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_ButtonContainer_SpecialPowerButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window) =>
        UnitInfosParts.Root(sender)?.CallFunction(nameof(UI_Main_UnitInfos_Container1.SelectCategory), [UI_Main_UnitInfos_Container1.SpecialPowerCategory, sender]);
}
