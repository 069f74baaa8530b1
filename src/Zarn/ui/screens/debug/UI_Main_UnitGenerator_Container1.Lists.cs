using System.Globalization;
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Zarn.Debug;
using Zarn.UI;

namespace Zarn.Screens;

// The generator's two lists: the draft's units, each marked against the units before it, and the arena table.
public static partial class UI_Main_UnitGenerator_Container1
{
    public const string List = "ScrollArea";
    public const string Rows = "Rows";
    public const string UnitRow = "UnitGenerated";
    public const string ArenaRow = "ArenaGenerated";
    public const string Duplicate = "FF0000";
    public const float RowGap = 6f;

    /// <summary>How many of AI mode, rarity and type a unit must share with an earlier one to be painted red.</summary>
    public const int ValuesToMatch = 3;

    public static void DisplayUnits(QRWElement? sender)
    {
        if (!DebugScreens.Allowed || sender == null || Clear(sender) is not { } rows) return;
        UnitGenerator generator = Generator;
        List<UnitData> draft = generator.units;
        for (int i = 0; i < draft.Count; i++)
        {
            UnitData unit = draft[i];
            if (generator.UseFilter && unit.rarityType != generator.filterRarity) continue;
            if (UIUtils.CreateElement(rows, UnitRow, unit, i) is not { } row) continue;
            if (!generator.CardIsNew(unit, i, ValuesToMatch)) UIUtils.SetColor(row, Duplicate);
            SetNumber(row, "CounterLabel", generator.GetNumberOfUnitsStrongAgainst(unit.type, UnitGenerator.AllArenas));
            SetNumber(row, "CounterPerArenaLabel", generator.GetNumberOfUnitsStrongAgainst(unit.type, unit.arenaLevel));
            MarkFirsts(row, draft, i);
            if (sender.CallFunction(nameof(GetMatchingUnit), [unit]) is UnitData match)
                row.CallFunction(nameof(UI_Main_UnitGenerated_Container1.SetMatch), [match]);
        }
        Show(sender);
    }

    public static void DisplayArena(QRWElement? sender)
    {
        if (!DebugScreens.Allowed || sender == null || Clear(sender) is not { } rows) return;
        List<ArenaGenerationData> table = Generator.arenas;
        for (int i = 0; i < table.Count; i++)
        {
            if (UIUtils.CreateElement(rows, ArenaRow, table[i], i) is { } row) SetNumber(row, "ArenaNumber", i + 1);
        }
        Show(sender);
    }

    // A "new" badge on each value no earlier unit of the draft has.
    private static void MarkFirsts(QRWElement row, List<UnitData> draft, int index)
    {
        IEnumerable<UnitData> before = draft.Take(index);
        UnitData unit = draft[index];
        if (!before.Any(u => u.type == unit.type)) MarkAsNew(row, "Type");
        if (!before.Any(u => u.rarityType == unit.rarityType)) MarkAsNew(row, "RarityContainer");
        if (!before.Any(u => u.preferedAIMode == unit.preferedAIMode)) MarkAsNew(row, "AIType");
        if (!before.Any(u => u.strongAgainst == unit.strongAgainst)) MarkAsNew(row, "Strong");
    }

    private static void MarkAsNew(QRWElement row, string child) =>
        GameInterface.Instance.MarkAsNew(row.FindChild(child, true) as QRWContainer);

    private static void SetNumber(QRWElement row, string label, int value) =>
        UIUtils.SetText(row.FindChild(label, true), value.ToString(CultureInfo.InvariantCulture));

    // The rows go into one holder: a scroll area gives each direct child a drag collider the size of the whole area,
    // which would cover the taps of the rows below it.
    private static QRWElement? Clear(QRWElement sender)
    {
        if (sender.FindChild(List, true) is not QRWScrollArea area) return null;
        QRWElement rows = area.FindChild(Rows, false) ?? area;
        UIUtils.ClearContainer(rows);
        return rows;
    }

    // Each row goes below the one before, by the rows' own heights: a "new" badge reaches past its row's bounds, so
    // stacking by bounds would leave gaps.
    private static void Show(QRWElement sender)
    {
        if (sender.FindChild(List, true) is not QRWScrollArea area) return;
        if (area.FindChild(Rows, false) is QRWContainer rows)
        {
            List<QRWElement> placed = rows.Children.Where(static r => !r.IsDestroyed).ToList();
            float height = placed.Sum(static r => r.Height + RowGap);
            UIUtils.SetHeight(rows, Math.Max(height, 1f));
            float top = height / 2f;
            foreach (QRWElement row in placed)
            {
                (row.Anchor, row.X, row.Y) = (AnchorBitfield.None, 0f, top - row.Height / 2f);
                top -= row.Height + RowGap;
            }
        }
        area.ContentAnchorPoint = QRWAnchorPoint.Top;
        area.ScrollToTop();
    }
}
