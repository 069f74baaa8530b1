using Framework.Localization;
using Framework.QuorScript;
using QuorData;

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
        IInterfaceElement? requestingButton) =>
        _popups.DisplayNeedMoreResources(currency, amount, callback, optionalID, requestingButton);

    /// <summary>
    /// The diamond price of that many coins, in single precision as the shop always priced it. From 100000
    /// coins on the 10000–99999 rate goes on: a rate of 0 there gave large shortfalls away.
    /// </summary>
    public int GetCoinsToDiamondValue(int valueToConvert) => _popups.GetCoinsToDiamondValue(valueToConvert);

    /// <summary>Clears the pop-up layers, opens the shop and, 0.3 s later, centres and pulses its diamonds.</summary>
    public void DisplayShopOnDiamonds() => _popups.DisplayShopOnDiamonds();
}
