using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The collection grid of the deck page: a top bar with the owned count and the sort button, the owned units
/// outside the active deck five to a row, the bar of units to find, then the locked units. Its cards are kept
/// by grid index and rebound at every rebuild, never made again; the selection is one owned card at most.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer
{
    public const string TopBar = "AllUnitsTopBar";
    public const string OwnedLabel = "OwnedLabel";
    public const string ToFindBar = "UnitsToFoundBar";
    public const string ToFindCount = "UnitToFoundCount";
    public const string CardWindow = "UnitToSelect";
    public const string StartYKey = "startY";
    public const string RowYKey = "rowY";
    public const string ColumnKey = "column";
    public const int Columns = 5;
    public const float OwnedStartY = 20f;
    public const float LockedStartYShift = -80f;
    public const float NoOwnedCardOffset = 450f;
    public const float ToFindBarGap = 80f;
    public const float CardSlideSeconds = 1.5f;

    private static readonly WorldLocal<GridState> _state = new(static () => new GridState());

    private static GridState State => _state.Value;

    // The grid's static fields, per world, in the game's order and under its names.
    private sealed class GridState
    {
        public float initY;
        public int lastUnlockedCardRowY;
        public int lastUnlockedCardColumn;
        public int lastUnlockedCardIndex;
        public float lastUnlockedCardY;
        public string? filterMode;
        public List<QRWElement>? allUnits;
    }

    /// <summary>The first layout follows the sort mode of the moment: none after start, so unsorted.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        GridState s = State;
        s.allUnits = null;
        s.initY = element.Y;
        AssignAllCards(element);
        s.filterMode = "arena";
        DeckPage.Area(element)?.ScrollToTop();
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    /// <summary>The grid's cards, by grid index; none before the first rebuild.</summary>
    public static IReadOnlyList<QRWElement> Cards => State.allUnits ?? (IReadOnlyList<QRWElement>)[];

    /// <summary>The current sort mode.</summary>
    public static string? FilterMode => State.filterMode;

    /// <summary>
    /// Lays the grid out again from the player record in the current sort mode: owned units outside the active
    /// deck, then the locked ones, on the cards already made. Cards no unit needs any more hide, bound to
    /// nothing, and come back when needed.
    /// </summary>
    public static void AssignAllCards(QRWElement? element)
    {
        if (element is not QRWContainer container || User.Instance is not { } player) return;
        GridState s = State;
        s.lastUnlockedCardColumn = 1;
        s.lastUnlockedCardRowY = 1;
        s.allUnits ??= new List<QRWElement>();
        List<UnitModel> owned = player.GetAllUnits(true, s.filterMode);
        UIUtils.SetText(container.FindChild(OwnedLabel, true), (object)owned.Count);
        // The unsorted query hands out the record's reused list: the owned block is laid out before the next.
        for (int k = owned.Count - 1; k >= 0; k--)
        {
            if (player.IsInActiveDeck(owned[k].refID)) owned.RemoveAt(k);
        }
        int ownedCount = owned.Count;
        for (int k = 0; k < ownedCount; k++) SpawnCard(container, k, k % Columns, k / Columns, false, owned[k], 0f);
        int nextRow = ownedCount > 0 ? (ownedCount - 1) / Columns + 1 : 1;
        QRWElement? topBar = container.FindChild(TopBar, true);
        if (topBar != null) topBar.Visible = ownedCount > 0;
        float offset = ownedCount > 0 ? 0f : NoOwnedCardOffset;
        List<UnitModel> locked = player.GetAllUnits(false, s.filterMode);
        for (int j = 0; j < locked.Count; j++)
        {
            SpawnCard(container, ownedCount + j, j % Columns, j / Columns + nextRow, true, locked[j], offset);
        }
        HideSurplus(ownedCount + locked.Count);
        if (container.FindChild(ToFindBar, true) is { } bar)
        {
            UIUtils.SetY(bar, s.lastUnlockedCardY != 0f ? s.lastUnlockedCardY : topBar?.Y ?? 0f);
        }
        UIUtils.SetText(container.FindChild(ToFindCount, true), (object)locked.Count);
    }

    // Units a content update removed leave cards behind: they hide and hold nothing, and the next rebuild that
    // needs them shows them again.
    private static void HideSurplus(int used)
    {
        List<QRWElement> cards = State.allUnits!;
        for (int i = used; i < cards.Count; i++)
        {
            QRWElement card = cards[i];
            if (card.DataContext == null && !card.Visible) continue;
            card.BindData(null);
            card.Visible = false;
        }
    }

    /// <summary>Binds the card of that grid index to the unit, making it the first time, and places it.</summary>
    public static void SpawnCard(QRWElement? element, int i, int column, int rowY, bool isLocked, UnitModel? model,
        float offset)
    {
        if (element is not QRWContainer container) return;
        GridState s = State;
        List<QRWElement> cards = s.allUnits ??= new List<QRWElement>();
        QRWElement? card;
        if (i < cards.Count)
        {
            card = cards[i];
            card.Visible = true;
            card.BindData(model);
        }
        else if ((card = UIUtils.CreateElement(container, CardWindow, model, i)) == null) return;
        card.SetIfChanged(StartYKey, isLocked ? offset + LockedStartYShift : OwnedStartY);
        Vector2 position = Place(card, column, rowY, offset);
        if (i >= cards.Count) cards.Add(card);
        card.SetIfChanged(RowYKey, rowY);
        card.SetIfChanged(ColumnKey, column);
        if (isLocked) return;
        s.lastUnlockedCardRowY = rowY;
        s.lastUnlockedCardColumn = column;
        s.lastUnlockedCardIndex = i;
        s.lastUnlockedCardY = position.y - 0.5f * card.Height - ToFindBarGap;
    }

    // The grid's own cards run their script directly; a card of another script answers by name.
    private static Vector2 Place(QRWElement card, int column, int rowY, float offset)
    {
        if (card.Script is QuorScriptNativeProgram { NativeType: { } type }
            && type == typeof(UI_Main_UnitToSelect_Container1))
        {
            return UI_Main_UnitToSelect_Container1.SetPositionFromRowAndColumn(card, column, rowY, offset,
                CardSlideSeconds);
        }
        return card.CallFunction(nameof(UI_Main_UnitToSelect_Container1.SetPositionFromRowAndColumn),
            [column, rowY, offset, CardSlideSeconds]) is Vector2 placed ? placed : default;
    }

    /// <summary>
    /// Selects the card (the unit selector goes over it and the scroll centres it), or none; every card goes
    /// back to its grid place first.
    /// </summary>
    public static void SelectButton(QRWElement? element, QRWElement? button)
    {
        if (element is not QRWContainer container) return;
        if (button != null)
        {
            DeckPage.Find(element, DeckPage.DeckPreview)?.CallFunction(DeckPage.SelectButtonCall, [null]);
            DeckPage.Page(element)?.Set(DeckPage.SelectedCardKey, button);
            ScreenShell.Play("UI_CardSelect");
        }
        if (DeckPage.Find(element, DeckPage.UnitSelector) is { } selector) selector.Visible = button != null;
        foreach (QRWElement child in container.Children.ToArray())
        {
            child.CallFunction(DeckPage.IsSelectedCall, [false]);
            if (child.Get(ColumnKey) is int column && child.Get(RowYKey) is int row)
            {
                child.CallFunction(nameof(UI_Main_UnitToSelect_Container1.SetPositionFromRowAndColumn),
                    [column, row, 0f, 0f]);
            }
        }
        if (button == null) return;
        button.CallFunction(DeckPage.IsSelectedCall, [true]);
        DeckPage.Area(element)?.CenterOnElement(button, 0.25f * button.Height, 0.5f);
    }

    /// <summary>Sets the grid's Y from its creation Y.</summary>
    public static void SetPos(QRWElement? element, float offset)
    {
        if (element != null) UIUtils.SetY(element, State.initY + offset);
    }

    /// <summary>A tap on the grid outside the cards clears both selections.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        SelectButton(element, null);
        DeckPage.Find(element, DeckPage.DeckPreview)?.CallFunction(DeckPage.SelectButtonCall, [null]);
    }

    /// <summary>Another sort mode rebuilds the grid once, with nothing selected; the same one does nothing.</summary>
    public static void ChangeFilter(QRWElement? element, string? filter)
    {
        GridState s = State;
        if (filter == s.filterMode) return;
        s.filterMode = filter;
        SelectButton(element, null);
        AssignAllCards(element);
    }
}
