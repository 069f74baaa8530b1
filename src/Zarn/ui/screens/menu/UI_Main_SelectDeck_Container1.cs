using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The deck page: three deck tabs, the active deck's row of five cards, the collection grid below it and the
/// edit zone of a swap. It reads the decks from the player record and writes the deck back after a swap; the
/// scroll area's lock is the edit-mode flag.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1
{
    public const string DeckButtonWindow = "DeckButton";
    public const float IntroStepSeconds = 0.08f;
    public const float DeckRowY = 10f;
    public const int TabCount = 3;

    private static readonly WorldLocal<PageState> _state = new(static () => new PageState());

    private static PageState State => _state.Value;

    // The page's static fields, per world, under the game's names.
    private sealed class PageState
    {
        public QRWScrollArea? area;
        public List<QRWElement> setButtons = new();
    }

    /// <summary>The tabs spread over their area, then the deck row is built, without its intro.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        PageState s = State;
        s.area = UIUtils.FindChild(element, DeckPage.ScrollArea) as QRWScrollArea;
        QRWElement page = DeckPage.Page(element) ?? element;
        page.Set(DeckPage.DeckCardsKey, null);
        s.setButtons = new List<QRWElement>();
        QRWElement? tabArea = page.FindChild(DeckPage.DeckButtonArea, true);
        float width = tabArea?.Width ?? 0f;
        for (int i = 0; i < TabCount; i++)
        {
            if (UIUtils.CreateElement(tabArea, DeckButtonWindow, i, i) is not { } tab) continue;
            UIUtils.SetX(tab, width / TabCount * (i + 0.5f) - width * 0.5f);
            s.setButtons.Add(tab);
        }
        if (User.Instance is { } player) RefreshDeck(page, player.GetActiveDeck(), player.currentDeckID);
    }

    /// <summary>
    /// The pager brings the page into view: the sponsor-wall look, edit mode ends before anything else, nothing
    /// stays selected, the grid is rebuilt and the deck row replays its intro; the scroll goes up next frame.
    /// </summary>
    public static void OnRefocus(QRWElement? element)
    {
        if (element == null) return;
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.CustomizeBG),
            ["FFFFFF", 0f, "FFFFFF", 0.8f, "SponsorWall"]);
        if (State.area is { ScrollingLock: true }) ToggleEditMode(element, false, null);
        CancelAllSelection(element);
        DeckPage.Find(element, DeckPage.AllUnitsContainer)?.CallFunction(DeckPage.AssignAllCardsCall, []);
        if (User.Instance is { } player) RefreshDeck(element, player.GetActiveDeck(), player.currentDeckID);
        ScriptUtils.CallNextFrame(() => FixShittyBug(element));
    }

    /// <summary>The scroll area goes back to the top once the rebuilt grid has been laid out.</summary>
    public static void FixShittyBug(QRWElement? element)
    {
        if (element is { IsDestroyed: true } || State.area is not { } area) return;
        area.ScrollToTop();
        area.Update();
    }

    /// <summary>Nothing stays selected, in the grid or in the deck row.</summary>
    public static void CancelAllSelection(QRWElement? element)
    {
        DeckPage.Find(element, DeckPage.AllUnitsContainer)?.CallFunction(DeckPage.SelectButtonCall, [null]);
        DeckPage.Find(element, DeckPage.DeckPreview)?.CallFunction(DeckPage.SelectButtonCall, [null]);
    }

    /// <summary>
    /// Rebinds the deck row from the deck of that id as the player record holds it, replaying the intro, or
    /// builds the row at the first refresh; the tab of that deck is raised. A slot the deck holds no unit for
    /// is hidden, so a deck of another length neither fails nor shows a stale card.
    /// </summary>
    public static void RefreshDeck(QRWElement? element, List<string>? deck, string? deckName)
    {
        if (DeckPage.Page(element) is not { } page) return;
        if (page.Get(DeckPage.DeckCardsKey) is List<QRWElement> cards) RebindRow(cards, deckName);
        else BuildRow(page, deck);
        foreach (QRWElement tab in State.setButtons)
        {
            bool selected = deckName != null && tab.DataContext is int index && deckName == DeckKey(index);
            tab.CallFunction(nameof(UI_Main_DeckButton_Container1.Select), [selected]);
        }
    }

    /// <summary>The key of deck tab i in the player record.</summary>
    public static string DeckKey(int index) => "set" + index;

    private static void RebindRow(List<QRWElement> cards, string? deckName)
    {
        User? player = User.Instance;
        IList<string>? ids = deckName != null && player?.battleDecks?.TryGetValue(deckName, out var d) == true
            ? d
            : null;
        for (int i = 0; i < cards.Count; i++)
        {
            QRWElement card = cards[i];
            if (ids == null || i >= ids.Count || player!.GetUnitByID(ids[i]) is not { } unit)
            {
                card.Visible = false;
                continue;
            }
            card.Visible = true;
            card.BindData(unit);
            card.CallFunction(nameof(UI_Main_UnitInDeck_Container1.StartIntroAnimation),
                [(i + 1) * IntroStepSeconds]);
            QRWElement? preview = card.FindChild(DeckPage.UnitPreview, true);
            float glareDelay = 0.8f - (i + 1) * 0.1f + 0.2f;
            ScriptUtils.CallDelayed(glareDelay,
                () => preview?.CallFunction(UI_Main_UnitPreview_UnitBorder.ShowRarityGlareCall, []));
        }
    }

    private static void BuildRow(QRWElement page, List<string>? deck)
    {
        QRWElement? holder = page.FindChild(DeckPage.DeckPreviewContainer, true);
        UIUtils.ClearContainer(holder);
        if (UIUtils.CreateElement(holder, DeckPage.DeckPreview, deck ?? [], -1) is { } row) UIUtils.SetY(row, DeckRowY);
    }

    /// <summary>
    /// Enters edit mode with the grid card that goes into the deck, or leaves it: the grid hides, the scroll
    /// locks and the edit zone shows the card, the deck cards start or stop their edit animation.
    /// </summary>
    public static void ToggleEditMode(QRWElement? element, bool isEditMode, QRWElement? selectedButton)
    {
        if (DeckPage.Page(element) is not { } page) return;
        if (page.FindChild(DeckPage.AllUnitsContainer, true) is { } grid) grid.Visible = !isEditMode;
        QRWScrollArea? area = State.area;
        if (area != null) area.ScrollingLock = isEditMode;
        if (page.FindChild(DeckPage.EditZone, true) is { } zone) zone.Visible = isEditMode;
        QRWElement? toMove = page.FindChild(DeckPage.UnitToMove, true);
        if (selectedButton != null) toMove?.BindData(selectedButton.DataContext);
        toMove?.Set(DeckPage.CardToSwapKey, selectedButton);
        page.Set(DeckPage.CardToSwapKey, selectedButton);
        if (isEditMode) area?.ScrollToTop();
        string call = isEditMode
            ? nameof(UI_Main_UnitInDeck_Container1.StartEditAnim)
            : nameof(UI_Main_UnitInDeck_Container1.StopAnim);
        if (page.Get(DeckPage.DeckCardsKey) is List<QRWElement> cards)
        {
            foreach (QRWElement card in cards) card.CallFunction(call, []);
        }
        if (isEditMode) return;
        page.FindChild(DeckPage.AllUnitsContainer, true)?.CallFunction(DeckPage.SelectButtonCall, [null]);
        area?.ScrollToTop();
    }

    /// <summary>The deck row's units in slot order become the active deck; a hidden slot holds none.</summary>
    public static void AssignDeck(QRWElement? element)
    {
        if (DeckPage.Page(element)?.Get(DeckPage.DeckCardsKey) is not List<QRWElement> cards) return;
        var ids = new List<string>(cards.Count);
        foreach (QRWElement card in cards)
        {
            if (!card.Visible || card.DataContext is not UnitModel { refID: { } id }) continue;
            Log.Trace("Assign Deck " + id);
            ids.Add(id);
        }
        User.Instance?.UpdateDeck(ids);
    }
}
