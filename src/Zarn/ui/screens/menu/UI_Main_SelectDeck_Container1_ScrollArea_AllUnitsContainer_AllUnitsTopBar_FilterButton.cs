using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The grid's sort button: each tap moves to the next sort mode, shown by name, and rebuilds the grid.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer_AllUnitsTopBar_FilterButton
{
    public const string FilterLabel = "FilterLabel";

    private static readonly WorldLocal<FilterState> _state = new(static () => new FilterState());

    // The button's static fields, per world, under the game's names; the index survives a re-creation.
    private sealed class FilterState
    {
        public List<string> filters = new();
        public int filterIndex;
    }

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        _state.Value.filters = ["arena", "rarity", "level", "ia"];

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        FilterState s = _state.Value;
        if (s.filters.Count == 0) return;
        GameInterface.Instance.PulseToColor(element, 0.2f, 255, 255, 255, 0.2f);
        s.filterIndex = (s.filterIndex + 1) % s.filters.Count;
        UpdateState(element);
        element.Parent?.Parent?.CallFunction(
            nameof(UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.ChangeFilter), [s.filters[s.filterIndex]]);
    }

    /// <summary>The current mode's name, through the text lookup.</summary>
    public static void UpdateState(QRWElement? element)
    {
        FilterState s = _state.Value;
        if (element == null || s.filterIndex >= s.filters.Count) return;
        UIUtils.SetText(element.FindChild(FilterLabel, true), "{0}", s.filters[s.filterIndex]);
    }
}
