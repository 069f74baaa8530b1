using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A tap on the selected card itself clears the selection.</summary>
[QuorScriptClass]
public static class UI_Main_UnitSelector_Container1_DisplayButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DeckPage.Find(element, DeckPage.AllUnitsContainer)?.CallFunction(DeckPage.SelectButtonCall, [null]);
}
