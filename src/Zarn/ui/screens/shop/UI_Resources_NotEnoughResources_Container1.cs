using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The missing-resources pop-up's own element: the opener stores the missing currency and amount on it. Its pack
/// lists are built on request only; a card whose pack gives less than is missing is greyed.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_NotEnoughResources_Container1
{
    public const string CurrencyKey = "currencyType";
    public const string AmountKey = "amount";
    public const string GreyTheme = "Grey";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void FillData(QRWElement? element)
    {
        switch (element?.Get(CurrencyKey))
        {
            case CurrencyType.COINS:
                DisplayGold(element);
                break;
            case CurrencyType.DIAMOND:
                DisplayDiamonds(element);
                break;
        }
    }

    public static void DisplayGold(QRWElement? element) =>
        DisplayCard(element, element?.FindChild("CardsContainer", true), Shop?.GetCurrencyPacks(CurrencyType.COINS,
            0, UI_Main_ShopScreen_Container1.RowLength) ?? [], UI_Main_ShopScreen_Container1.SmallCard, "Gold");

    public static void DisplayDiamonds(QRWElement? element) =>
        DisplayCard(element, element?.FindChild("CardsContainer", true), Shop?.GetCurrencyPacksMiniAmount(
                CurrencyType.DIAMOND, Amount(element), UI_Main_ShopScreen_Container1.RowLength) ?? [],
            UI_Main_ShopScreen_Container1.SmallCard, "Diamonds");

    public static void DisplayChest(QRWElement? element) =>
        DisplayCard(element, element?.FindChild("ChestContainer", true), Shop?.GetCurrencyPacks(CurrencyType.CHEST,
            0, UI_Main_ShopScreen_Container1.RowLength) ?? [], UI_Main_ShopScreen_Container1.BigCard, "Chest");

    /// <summary>The shop's row, except that a pack giving less than the missing amount gets "Grey".</summary>
    public static void DisplayCard(
        QRWElement? element,
        QRWElement? container,
        List<CurrencyPackData> packs,
        string cardWindow,
        string theme)
    {
        int amount = Amount(element);
        ShopRows.DisplayCard(container, packs, cardWindow,
            pack => (ResourcesDataManager.FirstReward(pack)?.Quantity ?? 0) < amount ? GreyTheme : theme);
    }

    private static int Amount(QRWElement? element) => element?.Get(AmountKey) is int amount ? amount : 0;

    private static ResourcesDataManager? Shop => ResourcesDataManager.Instance;
}
