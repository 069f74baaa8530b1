using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The unit selector's "Use": the selected grid card goes into the edit zone.</summary>
[QuorScriptClass]
public static class UI_Main_UnitSelector_Container1_ButtonContainer_UseButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DeckPage.Page(element) is not { } page) return;
        page.CallFunction(nameof(UI_Main_SelectDeck_Container1.ToggleEditMode),
            [true, page.Get(DeckPage.SelectedCardKey) as QRWElement]);
    }
}
