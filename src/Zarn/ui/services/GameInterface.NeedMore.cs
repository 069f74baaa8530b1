using Framework.UI;
using System.Globalization;
using Framework.Localization;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.UI;

// The offer that opens when a payment lacks a currency, and the way from it to the shop's diamonds.
public sealed partial class GameInterface
{
    public const string ShopButtonName = "ShopButton";
    public const float ShopCentreDelay = 0.3f;

    /// <summary>The text of a key in the current language; the text tables unless a test gives its own.</summary>
    [ScriptHidden]
    public Func<string, string> Localize { get; set; } = static key => LocalizationManager.Instance.Get(key);

    /// <summary>
    /// Logs the shortfall, then opens the custom-currency offer bound to the missing price, or the
    /// "NotEnoughResources" window with its element variables and, for coins or diamonds, its instant checkout.
    /// </summary>
    public void DisplayNeedMoreResources(
        CurrencyType currency,
        int amount,
        Action<bool>? callback,
        string? optionalID,
        IInterfaceElement? requestingButton)
    {
        Tracking("NotEnoughResources", new Dictionary<string, object?>
        {
            ["currency"] = currency.ToString(), ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        });
        if (currency == CurrencyType.CUSTOM_CURRENCY)
        {
            UIManager.AddScreen(NeedMoreCustomCurrencyWindow, NeedMoreCustomCurrencyLayer)?.BindData(
                new CostData { currency = CurrencyType.CUSTOM_CURRENCY, refID = optionalID, value = amount });
            return;
        }
        if (UIManager.SwitchScreen(NotEnoughResourcesWindow, NotEnoughResourcesLayer) is not { } window) return;
        QRWElement root = window.ChildrenCount > 0 ? window.FindChild(0) : window;
        root.Set("currencyType", currency);
        root.Set("amount", amount);
        root.Set("requestingButton", requestingButton);
        if (currency == CurrencyType.DIAMOND) OfferDiamonds(window, amount);
        else if (currency == CurrencyType.COINS) OfferCoins(window, amount, callback);
    }

    /// <summary>
    /// The diamond price of that many coins, in single precision as the shop always priced it. From 100000
    /// coins on the 10000–99999 rate goes on: a rate of 0 there gave large shortfalls away.
    /// </summary>
    public int GetCoinsToDiamondValue(int valueToConvert)
    {
        float x = valueToConvert switch
        {
            < 10 => 0.4999999106f,
            < 100 => 0.5999999046f,
            < 1000 => 0.6999999285f,
            < 10000 => 0.7999999523f,
            _ => 0.9f,
        };
        // Each product is rounded to single precision on its own, which the (float) casts force.
        float tenth = (float)(valueToConvert * 0.1f);
        float price = (float)(tenth * (float)(1f - x));
        return (int)MathF.Ceiling(price);
    }

    /// <summary>Clears the pop-up layers, opens the shop and, 0.3 s later, centres and pulses its diamonds.</summary>
    public void DisplayShopOnDiamonds()
    {
        CloseLayer(NotEnoughResourcesLayer);
        CloseLayer(PhotoModeLayer);
        if (MainMenuRoot()?.FindChild(ShopButtonName, true) is not { } shopButton) return;
        shopButton.CallFunction("Select", [true]);
        ScriptUtils.CallDelayed(ShopCentreDelay, CentreShopOnDiamonds);
    }

    private void CentreShopOnDiamonds()
    {
        QRWElement? shop = MainMenuRoot()?.FindChild("ShopScreen", true);
        if (shop?.FindChild("ScrollArea", true) is not QRWScrollArea area || shopDiamondsArea == null) return;
        area.CenterOnElement(shopDiamondsArea);
        LightWallPulseOn(shopDiamondsArea);
    }

    private void OfferDiamonds(QRWContainer window, int amount)
    {
        SetTitle(window, "MainMenu.YouNeedMoreDiamonds", amount);
        List<CurrencyPackData>? packs =
            ResourcesDataManager.Instance?.GetCurrencyPacksMiniAmount(CurrencyType.DIAMOND, amount, 1);
        if (packs is not { Count: > 0 }) return;
        window.FindChild("InstantCheckOutGems", true)?.BindData(new CurrencyPackDataModel(packs[0]));
    }

    private void OfferCoins(QRWContainer window, int amount, Action<bool>? callback)
    {
        SetTitle(window, "MainMenu.YouNeedMoreGold", amount);
        var pack = new CurrencyPackData
        {
            cost = new CostData { currency = CurrencyType.DIAMOND, value = GetCoinsToDiamondValue(amount) },
            itemList = new LootData { rewards = [new RewardData(CurrencyType.COINS, amount)] },
        };
        var model = new CurrencyPackDataModel(pack) { callback = callback };
        window.FindChild("InstantCheckOutCoins", true)?.BindData(model);
    }

    private void SetTitle(QRWContainer window, string key, int amount)
    {
        string text = string.Format(CultureInfo.InvariantCulture, Localize(key), FormatBigNumber(amount));
        UIUtils.SetTextImpl(window.FindChild("Title", true), true, text, null);
    }

    private static void CloseLayer(int layer)
    {
        // Bounded by the stack: a screen that refuses to close must not spin here for ever.
        for (int guard = UIManager.AllScreens.Length; guard > 0 && UIManager.GetTopScreen(layer) is { } top; guard--)
        {
            UIManager.CloseScreen(top);
        }
    }

    private static QRWContainer? MainMenuRoot() =>
        UIManager.Get(MainMenuWindow) is { ChildrenCount: > 0 } menu ? menu.FindChild(0) as QRWContainer : null;
}
