using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// An instant checkout of the missing-resources window: what the pack gives and its price, bought by a click.
/// Hidden until a pack is bound.
/// </summary>
[QuorScriptClass]
public static class UI_MenuServices_InstantCheckOut
{
    public static void OnInit(QRWElement element, QRWContainer? window = null)
    {
        if (element.DataContext is not CurrencyPackDataModel) Show(element, false);
    }

    public static void OnDataBind(QRWElement sender, QRWContainer window, object? data)
    {
        if (data is not CurrencyPackDataModel pack) return;
        Show(sender, true);
        // The two checkouts share one window, so their children carry the checkout's kind: "CoinsAmount"...
        string kind = (sender.Id ?? string.Empty).Replace("InstantCheckOut", string.Empty, StringComparison.Ordinal);
        int amount = ResourcesDataManager.FirstReward(pack.Data)?.Quantity ?? 0;
        UIUtils.SetText(sender.FindChild(kind + "Amount", true), GameInterface.FormatBigNumber(amount));
        if (pack.Data.cost is { } cost && sender.FindChild(kind + "Price", true) is { } price)
        {
            UIUtils.ClearContainer(price);
            GameInterface.Instance.DisplayPriceOnElement(cost, price);
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is CurrencyPackDataModel pack) pack.TryToBuy(element);
    }

    private static void Show(QRWElement element, bool visible)
    {
        element.Visible = visible;
        element.Update();
    }
}
