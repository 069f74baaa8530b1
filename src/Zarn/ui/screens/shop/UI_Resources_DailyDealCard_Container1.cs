/*
 * Fills a deal's card from its model on each binding, after registering the card with the deal.
 * The gift card delegates its own binding here, so a change shows on both.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A daily deal's card: its pack's name and price, and "COLLECTED" once the deal is taken.</summary>
[QuorScriptClass]
public static class UI_Resources_DailyDealCard_Container1
{
    public const string CollectedText = "COLLECTED";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not DailyDealModel deal) return;
        deal.RegisterCard(element);
        UIUtils.SetText(element.FindChild("CardName", true), deal.pack?.name);
        if (deal.pack?.cost is { } cost && element.FindChild("Price", true) is { } price)
        {
            // The amount and the currency's enum name, so 50 and COINS read "50 COINS".
            UIUtils.SetText(price, (object)(cost.value + " " + cost.currency));
        }

        // An untaken deal writes an empty text, which clears "COLLECTED" left by an earlier
        // binding.
        string collected = deal.wasCollected ? CollectedText : string.Empty;
        UIUtils.SetText(element.FindChild("Collected", true), (object)collected);
    }
}
