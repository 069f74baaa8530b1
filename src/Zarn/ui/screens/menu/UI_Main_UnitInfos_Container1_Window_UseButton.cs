using Framework.UI;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The use button: the deck page enters edit mode to swap in the collection card chosen last, and the
/// window closes.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_UseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow)?.FindChild(DeckPage.PageWindow, true) is { } page)
        {
            page.CallFunction(nameof(UI_Main_SelectDeck_Container1.ToggleEditMode), [true, page.Get(DeckPage.SelectedCardKey)]);
        }
        UIManager.CloseScreen(UI_Main_UnitInfos_Container1.Window);
    }
}
