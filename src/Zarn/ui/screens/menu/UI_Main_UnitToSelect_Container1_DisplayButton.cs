using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The grid card's touch area: a tap selects an owned card; a locked card ignores it.</summary>
[QuorScriptClass]
public static class UI_Main_UnitToSelect_Container1_DisplayButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        QRWElement? card = element?.Parent;
        if (card == null || card.Get(UI_Main_UnitToSelect_Container1.IsLockedKey) is true) return;
        DeckPage.Find(card, DeckPage.AllUnitsContainer)?.CallFunction(DeckPage.SelectButtonCall, [card]);
    }
}
