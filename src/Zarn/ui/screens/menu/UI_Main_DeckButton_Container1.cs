using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A deck tab of the deck page, bound to its index: it makes its deck the active one.</summary>
[QuorScriptClass]
public static class UI_Main_DeckButton_Container1
{
    public const string Title = "title";
    public const string SelectedColor = "B0EFFF";
    public const string RestColor = "5382A9";
    public const float SelectedY = 2f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, "UI_DeckSelect");

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not int index) return;
        UIUtils.SetText(UIUtils.FindChild(element, Title), (object)(index + 1));
    }

    /// <summary>
    /// Activates the tab's deck; the active tab again still replays the row's intro, clears the selections and
    /// rebuilds the grid.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not int index || User.Instance is not { } player) return;
        List<string> deck = player.ActivateDeck(index);
        if (DeckPage.Page(element) is not { } page) return;
        page.CallFunction(nameof(UI_Main_SelectDeck_Container1.RefreshDeck), [deck, player.currentDeckID]);
        page.CallFunction(nameof(UI_Main_SelectDeck_Container1.CancelAllSelection), []);
        page.FindChild(DeckPage.AllUnitsContainer, true)?.CallFunction(DeckPage.AssignAllCardsCall, []);
    }

    /// <summary>The selected tab is raised by 2 and light; the others rest at 0, darker.</summary>
    public static void Select(QRWElement? element, bool isSelected)
    {
        if (element == null) return;
        UIUtils.SetY(element, isSelected ? SelectedY : 0f);
        UIUtils.SetColor(element, isSelected ? SelectedColor : RestColor);
    }
}
