using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A daily unit-card deal in the shop: the unit, its rarity, how many cards and their price, or a tick once
/// bought. A tap opens the confirmation pop-up, where the deal is bought.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_BuyDirectCard_Container1
{
    public const string ConfirmWindow = "ConfirmBuyDirectCard";
    public const int ConfirmLayer = 502;
    public const float XPBarY = -236f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, DealCards.ValidateSound);

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not DailyDealModel deal) return;
        deal.RegisterCard(element);
        if (DealCards.Unit(deal) is not { } unit) return;
        UIUtils.SetText(element.FindChild("UnitName", true), unit.data?.name);
        if (element.FindChild("UnitPreview", true) is { } preview)
        {
            // The card names the unit above its small preview, whose own name would sit on the class label.
            preview.SetIfChanged(UI_Main_UnitPreview_UnitBorder.NameShownByHolderKey, true);
            if (preview.FindChild(UI_Main_UnitPreview_UnitBorder.UnitName, true) is { } shownTwice)
            {
                shownTwice.Visible = false;
            }
            preview.BindData(unit);
            unit.RegisterElement(preview);
        }
        if (element.FindChild("AIType", true) is { } rarity)
        {
            UIUtils.SetText(rarity, (object)(unit.data?.rarityType.ToString() ?? string.Empty));
        }
        QRWElement? price = element.FindChild("PriceContainer", true);
        ShopPrices.Show(deal.pack?.cost, price);
        UIUtils.SetText(element.FindChild("Value", true),
            (object)string.Format(CultureInfo.InvariantCulture, "x{0}", DealCards.Quantity(deal)));
        QRWElement? bar = element.FindChild(UI_Main_UnitPreview_UnitBorder.XPBar, true);
        if (bar != null) UIUtils.SetY(bar, XPBarY);
        DealCards.Show(element.FindChild("ArrowContainer", true), false);
        ShowCollected(element, bar, price, deal.wasCollected);
    }

    /// <summary>A bought deal ignores taps.</summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not DailyDealModel { wasCollected: false } deal) return;
        UIManager.SwitchScreen(ConfirmWindow, ConfirmLayer)?.BindData(deal);
    }

    public static void Appear(QRWElement? element) => DealCards.Appear(element, 0.2f, 2, 0.3f, 1.5f);

    public static void SetTheme(QRWElement? element, string? theme) { }

    private static void ShowCollected(QRWElement card, QRWElement? bar, QRWElement? price, bool collected)
    {
        DealCards.Show(card.FindChild("Tick", true), collected);
        DealCards.Show(price, !collected);
        DealCards.Show(bar, !collected);
        if (collected && bar != null) (bar.XScale, bar.YScale) = (0f, 0f);
    }
}
