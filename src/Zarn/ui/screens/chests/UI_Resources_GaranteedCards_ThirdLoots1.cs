/*
 * Fills one column of a chest's guaranteed loots: the quick definition creates the column, then
 * has SetValue write its texts and paint it, since binding alone draws nothing here.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One guaranteed loot's column: its quantity at the arena and its type.</summary>
[QuorScriptClass]
public static class UI_Resources_GaranteedCards_ThirdLoots1
{
    public const string Window = "GaranteedCards";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
    }

    /// <summary>
    /// Called by name with a loot and an arena, so its parameters must match the array
    /// DrawGaranteedLootOn passes.
    /// </summary>
    public static void SetValue(QRWElement? element, GuaranteedLootData? loot, int arena)
    {
        if (element == null || loot == null) return;
        UIUtils.SetText(element.FindChild("CardValue", true),
            (object?)ChestDataManager.Instance?.GetStringForLoot(loot, arena));
        UIUtils.SetText(element.FindChild("typeLabel", true), loot.currencyType.ToString());
        LootColumnLook.Paint(element, loot.currencyType);
    }
}
