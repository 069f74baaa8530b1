using QuorData;

namespace Zarn.UI;

// The payment flight: copies of the currency's bar icon fly along a curve to the element that paid, which bounces
// as each lands; then the payment's input lock is released and the payer told.
public sealed partial class GameInterface
{
    /// <summary>The seconds a flight of n clones (2..15) lasts: each visible icon's flight and the whole.</summary>
    public static (float Duration, float Total) FlightTimes(int amount) => PaymentFlights.FlightTimes(amount);

    /// <summary>
    /// Shows the payment: amount (clamped to 2..15) − 1 copies of the currency's bar icon fly to the element one
    /// every 0.05 s, the element bouncing as each lands. When the flight is over the element's scale is put back,
    /// the lock "payPrice" released and the callback told the payment succeeded, exactly once, whatever becomes
    /// of the copies. Without a live bar, its icon or the element, that happens at once.
    /// </summary>
    public void SendResourcesToElement(
        CurrencyType currency,
        int amount,
        IInterfaceElement? requestingElement,
        Action<bool>? callBack) => _flights.SendResourcesToElement(currency, amount, requestingElement, callBack);
}
