using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The first diamond pack that covers the missing diamonds, with the shop's card of it: that card takes no taps
/// and shows no price of its own. It is given the theme "diamonds", which no theme matches, so it keeps its
/// layout look.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_NotEnoughResources_Container1_Main_InstantCheckOutGems
{
    public const string CardTheme = "diamonds";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (InstantCheckOut.Bind(element, data) is not { } model) return;
        // Kept under the window's id: a later binding finds and rebinds the same card.
        QRWElement? card = UIUtils.CreateElement(element!.FindChild("CardContainer", true),
            UI_Main_ShopScreen_Container1.SmallCard, model, -1);
        if (card == null) return;
        card.CallFunction(ShopRows.SetThemeFunction, [CardTheme]);
        UIUtils.SetEnabled(card, false);
        DealCards.Show(card.FindChild("PriceContainer", true), false);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) => InstantCheckOut.Buy(element);
}
