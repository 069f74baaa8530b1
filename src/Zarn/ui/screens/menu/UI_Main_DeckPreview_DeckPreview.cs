using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The deck row: five deck cards, one per slot, bound to a list of unit ids. A slot the list holds no unit for
/// keeps its card, hidden, so a later deck of five fills it.
/// </summary>
[QuorScriptClass]
public static class UI_Main_DeckPreview_DeckPreview
{
    public const string CardWindow = "UnitInDeck";
    public const string IsSelectedKey = "isSelected";

    /// <summary>
    /// The cards' height in the row. The drop test of a drag compares a deck card's row-local Y, plus one card
    /// height, with the finger's layout Y; the row stands that far above its cards, so the catch area is the
    /// card as drawn while the page is scrolled to its top.
    /// </summary>
    public const float CardY = -245f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not IList<string> ids) return;
        float width = element.Width;
        var cards = new List<QRWElement>(User.DeckSize);
        for (int i = 0; i < User.DeckSize; i++)
        {
            UnitModel? unit = i < ids.Count ? User.Instance?.GetUnitByID(ids[i]) : null;
            if (UIUtils.CreateElement(element, CardWindow, unit, i) is not { } card) continue;
            UIUtils.SetPos(card, width / User.DeckSize * (i + 0.5f) - width * 0.5f, CardY);
            card.Set(DeckPage.OriginPosKey, card.UIGameObject!.transform.localPosition);
            card.Visible = unit != null;
            cards.Add(card);
        }
        DeckPage.Page(element)?.Set(DeckPage.DeckCardsKey, cards);
    }

    /// <summary>Selects the card, or none; a tap on the selected card selects none, and the grid loses its
    /// selection when a card is selected here.</summary>
    public static void SelectButton(QRWElement? element, QRWElement? button)
    {
        if (element is not QRWContainer row) return;
        QRWElement? selected = button != null && button.Get(IsSelectedKey) is not true ? button : null;
        if (selected != null)
        {
            ScreenShell.Play("UI_CardSelect");
            DeckPage.Find(element, DeckPage.AllUnitsContainer)?.CallFunction(DeckPage.SelectButtonCall, [null]);
        }
        foreach (QRWElement card in row.Children.ToArray())
        {
            card.CallFunction(DeckPage.IsSelectedCall, [card == selected]);
        }
    }
}
