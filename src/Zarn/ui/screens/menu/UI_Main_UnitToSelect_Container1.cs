using System.Globalization;
using Framework.Core;
using Framework.Localization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// A card of the collection grid, owned or locked. It places itself from its row and column, sliding from
/// where its unit was shown last, and hands itself to the unit selector when selected.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitToSelect_Container1
{
    public const string IsLockedKey = "isLocked";
    public const string LockedColor = "565656";
    public const string LockedBorderColor = "444444";
    public const string LockedText = "unlock [EC83F8]arena {0}";
    public const float LockedNameY = -130f;
    public const float SlideSeconds = 0.2f;
    public const float RowGap = 40f;

    private const string LayoutColorKey = "layoutColor";

    private static readonly WorldLocal<CardState> _state = new(static () => new CardState());

    // The card class's static field, per world, under the game's name.
    private sealed class CardState
    {
        public float topBarHeight;
    }

    /// <summary>Height of the grid's top bar, read once at the first card's creation.</summary>
    public static float TopBarHeight => _state.Value.topBarHeight;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        CardState s = _state.Value;
        if (s.topBarHeight == 0f)
        {
            s.topBarHeight = DeckPage.Find(element,
                UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.TopBar)?.Height ?? 0f;
        }
        element.Set(LayoutColorKey, element.Color);
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        UnitModel? unit = data as UnitModel;
        QRWElement? preview = element.FindChild(DeckPage.UnitPreview, true);
        // A locked card names the unit's arena, not the unit.
        preview?.SetIfChanged(UI_Main_UnitPreview_UnitBorder.NameShownByHolderKey, unit is { unlocked: false });
        preview?.BindData(unit);
        if (unit == null) return;
        unit.RegisterElement(element);
        SetLocked(element, !unit.unlocked);
    }

    /// <summary>A locked card is greyed, shows no bar or level, and names the arena that unlocks it when that
    /// arena is still ahead of the player.</summary>
    public static void SetLocked(QRWElement? element, bool isLocked)
    {
        if (element == null) return;
        element.SetIfChanged(IsLockedKey, isLocked);
        UIUtils.SetGrayscale(element.FindChild("Icon", true), isLocked);
        QRWElement? name = element.FindChild("UnitName", true);
        if (name != null) name.Visible = isLocked;
        QRWElement? bar = element.FindChild("XPBar", true);
        QRWElement? level = element.FindChild("Level", true);
        QRWElement? preview = element.FindChild(DeckPage.UnitPreview, true);
        if (!isLocked)
        {
            SetOpacityBelow(bar, 1f);
            SetOpacityBelow(level, 1f);
            // A card that held a locked unit before this rebuild takes its own look back.
            if (element.Get(LayoutColorKey) is string layout) UIUtils.SetColor(element, layout);
            preview?.CallFunction(nameof(UI_Main_UnitPreview_UnitBorder.CustomizeCard), []);
            return;
        }
        SetOpacityBelow(bar, 0f);
        SetOpacityBelow(level, 0f);
        UIUtils.SetColor(element, LockedColor);
        UIUtils.SetColor(element.FindChild("UnitBorder2", true), LockedBorderColor);
        if (name == null) return;
        int unitArena = (element.DataContext as UnitModel)?.data?.arenaLevel ?? 0;
        bool ahead = (User.Instance?.arenaLevel ?? 0) < unitArena;
        // Final texts: written again only when they differ, though the label stores them colour-marked.
        UIUtils.SetTextImpl(name, true, ahead ? LockedName(unitArena) : "", null);
        UIUtils.SetY(name, LockedNameY);
    }

    // The locked names by arena, made once per language: every rebuild names the arena of each locked card.
    private static readonly (string Row, string Name)?[] LockedNames = new (string, string)?[32];

    private static string LockedName(int arena)
    {
        string row = LocalizationManager.Instance.Get(LockedText);
        if ((uint)arena >= (uint)LockedNames.Length) return Fill(row, arena);
        if (LockedNames[arena] is { } known && string.Equals(known.Row, row, StringComparison.Ordinal)) return known.Name;
        string name = Fill(row, arena);
        LockedNames[arena] = (row, name);
        return name;
    }

    private static string Fill(string row, int arena) => string.Format(CultureInfo.InvariantCulture, row, arena);

    // An element's opacity reaches only its own widget: the bar's count label fades with the bar.
    private static void SetOpacityBelow(QRWElement? element, float opacity)
    {
        if (element == null) return;
        UIUtils.SetOpacity(element, opacity);
        if (element is not QRWContainer holder) return;
        foreach (QRWElement child in holder.Children) SetOpacityBelow(child, opacity);
    }

    /// <summary>
    /// Places the card at its grid place and returns that place. A card of a deck unit jumps there; any other
    /// slides from its unit's last place in 0.2 s, whatever duration is asked for.
    /// </summary>
    public static Vector2 SetPositionFromRowAndColumn(QRWElement? element, int column, int rowY, float offset,
        float animationDuration)
    {
        if (element?.Parent is not { } grid) return default;
        float startY = element.Get(UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.StartYKey) is float sy
            ? sy
            : 0f;
        float h = element.Height;
        float y = startY + grid.Height * 0.5f - (h * 0.5f + RowGap) - rowY * (h + RowGap)
            - 0.8f * _state.Value.topBarHeight;
        float x = grid.Width / UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.Columns * (column + 0.5f)
            - grid.Width * 0.5f;
        UnitModel? unit = element.DataContext as UnitModel;
        if (unit == null || User.Instance?.IsInActiveDeck(unit.refID) == true)
        {
            UIUtils.SetPos(element, x, y + offset);
        }
        else
        {
            // The layout place is the new one at once; only the drawn object travels there.
            UIUtils.SetPos(element, x, y);
            Transform t = element.UIGameObject!.transform;
            var target = new Vector3(x, y, 0f);
            // A card drawn at the place it keeps has nowhere to slide: a refocus rebuild moves most cards nowhere.
            if (unit.cardX != x || unit.cardY != y || t.localPosition != target)
            {
                t.localPosition = new Vector3(unit.cardX, unit.cardY, t.localPosition.z);
                UIAnimation.TweenLocalPosition(element, target, SlideSeconds);
            }
        }
        if (unit != null) (unit.cardX, unit.cardY) = (x, y);
        return new Vector2(x, y);
    }

    /// <summary>Selected, the card hands itself to the unit selector; unselected it shows its own preview.</summary>
    public static void IsSelected(QRWElement? element, bool isSelected)
    {
        if (element == null) return;
        QRWElement? preview = element.FindChild(DeckPage.UnitPreview, true);
        if (!isSelected)
        {
            if (preview != null) preview.Visible = true;
            return;
        }
        QRWElement? selector = DeckPage.Find(element, DeckPage.UnitSelector);
        if (selector != null) selector.Visible = false;
        if (preview != null) preview.Visible = false;
        if (selector?.UIGameObject is { } over && element.UIGameObject is { } card)
        {
            QRWUtils.MoveSceneObjectUnder(selector, card, false);
            over.transform.position = card.transform.position;
        }
        selector?.BindData(element.DataContext);
        element.Update();
        selector?.CallFunction(DeckPage.IsSelectedCall, [true]);
    }
}
