using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The confirmation of a unit deal, over the shop: the unit in its rarity's colour, the price and the number of
/// cards, with particles bursting toward the card's bar. Its buy button buys the deal; it stays open after.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_ConfirmBuyDirectCard_Container1
{
    public const float BarPulseSeconds = 0.4f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not DailyDealModel deal || DealCards.Unit(deal) is not { } unit) return;
        UIUtils.SetText(element.FindChild("UnitName", true), unit.data?.name);
        QRWElement? preview = element.FindChild("UnitPreview", true);
        preview?.BindData(unit);
        string rarityColour = (element.FindChild("AIType", true) as QRWLabel)?.TextColor ?? "FFFFFF";
        if (element.FindChild("RarityType", true) is { } rarity)
        {
            UIUtils.SetText(rarity, (object)(unit.data?.rarityType.ToString() ?? string.Empty));
            UIUtils.SetTextColor(rarity, rarityColour);
        }
        QRWElement? card = element.FindChild("CardSprite", true);
        UIUtils.SetColor(card, rarityColour);
        ShopPrices.Show(deal.pack?.cost, element.FindChild("PriceContainer", true));
        UIUtils.SetText(element.FindChild("Value", true),
            (object)string.Format(CultureInfo.InvariantCulture, "x{0}", DealCards.Quantity(deal)));
        if (preview != null) unit.RegisterElement(preview);
        if (element.FindChild(UI_Main_UnitPreview_UnitBorder.XPBar, true) is QRWProgressBar bar)
        {
            GameInterface.Instance.AddParticles(card, bar.ProgressionColor, "explodeToward", null, bar, null);
            GameInterface.Instance.PulseToColor(bar, BarPulseSeconds, 255, 255, 255, -1f);
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();
}
