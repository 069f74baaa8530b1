using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The names the deck page's scripts share and the finders they reach each other's elements by: every part is
/// looked up from the window root, as the page's scripts call each other by name.
/// </summary>
public static class DeckPage
{
    public const string PageWindow = "SelectDeck";
    public const string ScrollArea = "ScrollArea";
    public const string AllUnitsContainer = "AllUnitsContainer";
    public const string EditZone = "EditZone";
    public const string UnitToMove = "UnitToMove";
    public const string DeckPreviewContainer = "DeckPreviewContainer";
    public const string DeckButtonArea = "DeckButtonArea";
    public const string DeckPreview = "DeckPreview";
    public const string UnitSelector = "UnitSelector";
    public const string UnitPreview = "UnitPreview";
    public const string UnitPreviewContainer = "UnitPreviewContainer";

    /// <summary>The deck row's cards in slot order, on the page.</summary>
    public const string DeckCardsKey = "deckCards";

    /// <summary>The grid card waiting to go into the deck, on the page and on the card to move.</summary>
    public const string CardToSwapKey = "cardToSwap";

    /// <summary>The grid card last selected, on the page; another key than <see cref="CardToSwapKey"/>.</summary>
    public const string SelectedCardKey = "CardToSwap";

    /// <summary>A card's rest position (three components).</summary>
    public const string OriginPosKey = "originPos";

    public const string SelectButtonCall = "SelectButton";
    public const string AssignAllCardsCall = "AssignAllCards";
    public const string IsSelectedCall = "IsSelected";

    /// <summary>The deck page of the element's window (the element itself when it is the page); none outside
    /// the main menu.</summary>
    public static QRWElement? Page(QRWElement? from)
    {
        if (from == null) return null;
        if (from.Id == PageWindow) return from;
        QRWElement? root = from.RootWindow ?? from;
        return root.Id == PageWindow ? root : root.FindChild(PageWindow, true);
    }

    /// <summary>The element of that id on the element's deck page: other pages hold ids of the same names.</summary>
    public static QRWElement? Find(QRWElement? from, string id) => Page(from)?.FindChild(id, true);

    /// <summary>The page's scroll area.</summary>
    public static QRWScrollArea? Area(QRWElement? from) => Find(from, ScrollArea) as QRWScrollArea;

    /// <summary>The deck row's cards, or null before the row exists.</summary>
    public static List<QRWElement>? DeckCards(QRWElement? from) =>
        Page(from)?.Get(DeckCardsKey) as List<QRWElement>;
}
