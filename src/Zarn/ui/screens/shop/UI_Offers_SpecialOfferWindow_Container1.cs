using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A special offer's window: what its pack gives and its countdown, kept current by the offer's timer.
/// </summary>
[QuorScriptClass]
public static class UI_Offers_SpecialOfferWindow_Container1
{
    private const string LabelKey = "timerLabel";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not SpecialOfferModel offer) return;
        UIUtils.SetText(element.FindChild("Content", true), (object)Contents(offer.currencyPackData));
        if (offer.timerOffer is { } timer && element.FindChild("TimeLeft", true) is { } label)
        {
            if (label.Get(LabelKey) is not TimerLabelElement shown) label.Set(LabelKey, shown = new(label));
            timer.RegisterTimerLabel(shown);
        }
    }

    /// <summary>The window is reused for another offer: nothing of the last one stays.</summary>
    public static void PrepareForRecycle(QRWElement? element)
    {
        UIUtils.SetText(element?.FindChild("Content", true), (object)string.Empty);
        UIUtils.SetText(element?.FindChild("TimeLeft", true), (object)string.Empty);
    }

    private static string Contents(CurrencyPackData? pack) => string.Join("  ",
        (pack?.itemList?.rewards ?? new List<RewardData>()).Select(static r =>
            r.Quantity.ToString("N0", CultureInfo.InvariantCulture) + " " + r.Type));
}
