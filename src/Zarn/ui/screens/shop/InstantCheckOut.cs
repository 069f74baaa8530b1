using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>What the pop-up's two checkouts share: shown once bound, with the price; a tap buys the bound pack.
/// </summary>
public static class InstantCheckOut
{
    public static CurrencyPackDataModel? Bind(QRWElement? button, object? data)
    {
        if (button == null || data is not CurrencyPackDataModel model) return null;
        DealCards.Show(button, true);
        ShopPrices.Show(model.Data.cost, button.FindChild("PriceContainer", true));
        return model;
    }

    /// <summary>The short payment is not tried again: once the pack is bought, the player taps it anew.</summary>
    public static void Buy(QRWElement? button)
    {
        if (button?.DataContext is CurrencyPackDataModel model) model.TryToBuy(button);
    }
}
