/*
 * Fills the card from the first reward of the bound loot; later rewards in the list are not shown.
 * Other data, an empty list or a null first reward leaves the card as it was.
 */
using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A loot's card: its quantity, what it is (a unit's name for cards) and its currency's icon.</summary>
[QuorScriptClass]
public static class UI_Main_LootContent_Container1
{
    private const string Atlas = "UI/Atlases/Common";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not LootData { rewards: [{ } reward, ..] }) return;
        // Groups thousands with a comma in every locale: 1500 reads x1,500.
        UIUtils.SetText(element.FindChild("Quantity", true),
            (object)("x" + reward.Quantity.ToString("N0", CultureInfo.InvariantCulture)));
        // A card whose unit or unit name is missing shows its RefID.
        string? name = reward.Type == CurrencyType.CARD && reward.RefID != null
            ? UnitDataManager.Instance?.Get(reward.RefID)?.name ?? reward.RefID
            : reward.Type.ToString();
        UIUtils.SetText(element.FindChild("LootName", true), name);
        UIUtils.SetSprite(element.FindChild("Icon", true), Atlas, Icon(reward.Type));
    }

    private static string Icon(CurrencyType type) => type switch
    {
        CurrencyType.COINS => "Coin",
        CurrencyType.DIAMOND => "Gem",
        _ => "ButtonBlue",
    };
}
