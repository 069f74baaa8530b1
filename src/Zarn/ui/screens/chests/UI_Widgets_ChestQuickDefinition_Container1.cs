/*
 * Draws a chest's summary when a ChestData is bound to the element. Binding works out the arena
 * index from the root window, draws a column for each special loot, then writes the gold text for
 * the same arena. The columns are created here but filled by their own SetValue, called by name.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The quick definition of a chest record: its coins at the arena of the window it shows in, and its special
/// guaranteed loots (those that are neither coins, diamonds nor plain cards) in equal columns.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_ChestQuickDefinition_Container1
{
    public const string Window = "ChestQuickDefinition";
    public const string Row = "GaranteedLoots";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ChestData chest) return;
        // The index is -1 when the root window is not bound to an arena or there is no arena
        // manager.
        int arena = element.RootWindow?.DataContext is ArenaData shown
            ? ArenaDataManager.Instance?.GetArenaIndex(shown) ?? -1
            : -1;
        DrawGaranteedLootOn(element, chest.guaranteedLoots, arena);
        UIUtils.SetText(element.FindChild("GoldValue", true),
            (object?)ChestDataManager.Instance?.GetGoldForChest(chest, arena));
    }

    public static void DrawGaranteedLootOn(QRWElement? element, List<GuaranteedLootData>? loots, int arena)
    {
        if (element == null) return;
        QRWElement? row = element.FindChild(Row, true);
        // Counted before the loop because each column's position depends on the total; a null list
        // counts as empty.
        List<GuaranteedLootData> special = [.. (loots ?? []).Where(IsSpecial)];
        int k = 0;
        foreach (GuaranteedLootData loot in loots ?? [])
        {
            Log.Trace("loot.currencyType " + loot.currencyType);
            if (!IsSpecial(loot)) continue;
            Log.Trace("Loot shall be display");
            QRWElement? column = UIUtils.CreateElement(row, UI_Resources_GaranteedCards_ThirdLoots1.Window, loot, k);
            if (column != null && row != null)
            {
                UIUtils.SetX(column, LootColumnLook.ColumnX(k, special.Count, row.Width));
                column.CallFunction(nameof(UI_Resources_GaranteedCards_ThirdLoots1.SetValue), [loot, arena]);
            }
            // Advances only for special loots, even if no column was made, so coins, special,
            // card, special gives slots 0 and 1 of 2.
            k++;
        }
        // Without special loots the empty row is hidden and the gold container moves to Y 0.
        if (special.Count > 0) return;
        if (row != null) row.Visible = false;
        if (element.FindChild("GoldContainer", true) is { } gold) UIUtils.SetY(gold, 0f);
    }

    private static bool IsSpecial(GuaranteedLootData loot) =>
        loot.currencyType is not (CurrencyType.COINS or CurrencyType.DIAMOND or CurrencyType.CARD);

    public static void Close(QRWElement? element) => element?.Destroy();
}
