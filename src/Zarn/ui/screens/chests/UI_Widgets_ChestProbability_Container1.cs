using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The odds view of a chest: one column per card rarity, in equal columns, with the chance that a card of the
/// chest has it. Legendary is left out when the chest cannot give one.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_ChestProbability_Container1
{
    public const string Window = "ChestProbability";
    public const string Row = "GaranteedLoots";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        DrawProbability(element, data as IChestRules);

    public static void DrawProbability(QRWElement? element, IChestRules? chest)
    {
        if (element == null || chest == null || ChestDataManager.Instance is not { } chests) return;
        DrawOdds(element, chests.GetOddsForChest(chest));
    }

    /// <summary>The columns of those odds, in their order; a legendary chance of exactly 0 gets none.</summary>
    public static void DrawOdds(QRWElement element, IReadOnlyDictionary<Rarity, float> odds)
    {
        if (element.FindChild(Row, true) is not { } row) return;
        List<KeyValuePair<Rarity, float>> shown =
            [.. odds.Where(o => !(o.Key == Rarity.LEGENDARY && o.Value == 0f)).OrderBy(o => o.Key)];
        for (int k = 0; k < shown.Count; k++)
        {
            (Rarity rarity, float chance) = shown[k];
            QRWElement? column =
                UIUtils.CreateElement(row, UI_Resources_CardProbability_ThirdLoots1.Window, rarity, k);
            if (column == null) continue;
            UIUtils.SetX(column, LootColumnLook.ColumnX(k, shown.Count, row.Width));
            column.CallFunction(nameof(UI_Resources_CardProbability_ThirdLoots1.SetValue), [rarity, chance]);
        }
    }

    public static void Close(QRWElement? element) => element?.Destroy();
}
