using QuorData;
using QuorWin;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A card's price: the standard widget of its currency, or for real money the store's price text in the widget
/// "PriceRealMoney", which no currency widget covers.
/// </summary>
public static class ShopPrices
{
    public const string RealMoneyWindow = "PriceRealMoney";

    public static QRWElement? Show(CostData? cost, QRWElement? container)
    {
        if (cost == null || container == null) return null;
        if (cost.currency != CurrencyType.REAL_MONEY) return GameInterface.Instance.DisplayPriceOnElement(cost, container);
        UIUtils.ClearContainer(container);
        if (UIUtils.CreateElement(container, RealMoneyWindow) is not { } widget) return null;
        UIUtils.SetText(widget.FindChild("Label", true), (object)StoreManager.Instance.GetPriceText(cost));
        widget.Update();
        return widget;
    }
}
