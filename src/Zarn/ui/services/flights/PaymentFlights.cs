/*
 * Shows a payment as pooled copies of the currency's bar icon flying to the paying element, then
 * finishes the payment. SendResourcesToElement takes its timing from FlightTimes, lays one curved
 * path and has FlyClone send the copies along it, staggered by index. A separate delayed call, not
 * the last landing, ends the flight: it resets the element's scale and calls CompletePayment. That
 * method is also reached at once when the icon or the element is missing, so the lock is released
 * and the callback run either way.
 */
using Framework.Core;
using Framework.Pool;
using Framework.QuorScript;
using QuorData;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// The payment flight: copies of the currency's bar icon fly along a curve to the element that paid, which bounces as
/// each lands; then the payment's input lock is released and the payer told.
/// </summary>
internal sealed class PaymentFlights
{
    private const int MinFlightIcons = 2;
    private const int MaxFlightIcons = 15;
    private const float FlightStagger = 0.05f;
    private const float FlightFade = 0.1f;

    private readonly GameInterface _ui;

    public PaymentFlights(GameInterface ui) => _ui = ui;

    public static (float Duration, float Total) FlightTimes(int amount)
    {
        int n = Math.Clamp(amount, MinFlightIcons, MaxFlightIcons);
        float duration = n / MaxFlightIcons * 0.3f + 0.4f;
        // Amount 15 gives a duration of 0.7 and a total of 14 × 0.05 + 0.2 + 0.7 = 1.6 seconds;
        // amount 1 is raised to 2 icons and gives 0.4 and 0.65.
        return (duration, (n - 1) * FlightStagger + 0.2f + duration);
    }

    public void SendResourcesToElement(
        CurrencyType currency,
        int amount,
        IInterfaceElement? requestingElement,
        Action<bool>? callBack)
    {
        GameObject? icon = _ui.GetResourceBar(currency)?.FindChild("Icon", true)?.UIGameObject;
        GameObject? target = requestingElement is { IsDestroyed: false } ? requestingElement.UIGameObject : null;
        if (!icon || !target)
        {
            CompletePayment(callBack);
            return;
        }
        (float duration, float total) = FlightTimes(amount);
        Transform placement = target!.transform;
        Vector3 baseScale = placement.localScale;
        PathComponent path = FlightPath(icon!.transform, placement.position, total);
        int count = Math.Clamp(amount, MinFlightIcons, MaxFlightIcons);
        // Only count - 1 copies fly; the last index goes to the hidden copy below. The last flyer
        // lands at (count - 2) × 0.05 + duration, a quarter of a second before total.
        for (int k = 0; k < count - 1; k++)
        {
            FlyClone(Clone(icon, placement, k), path, placement, baseScale, k, duration);
        }
        GameObject timing = Clone(icon, placement, count - 1);
        SetAlpha(timing, 0f);
        // Scheduled on the frame updater rather than on a copy, so a flight under an inactive parent still ends.
        ScriptUtils.CallDelayed(total, () =>
        {
            Park(timing);
            // The punches move the scale around baseScale and can overlap, so the value read
            // before the flight is set back here if the element still exists.
            if (placement) placement.localScale = baseScale;
            CompletePayment(callBack);
        });
    }

    private static void CompletePayment(Action<bool>? callBack)
    {
        // Unlocked first, so the callback already runs without the payment lock.
        TouchEvents.Current?.UnlockControl(PayPriceLock);
        callBack?.Invoke(true);
    }

    private static PathComponent FlightPath(Transform icon, Vector3 element, float life)
    {
        Vector3 from = icon.position;
        // 90 % of the way back from the element toward the icon across, half way up and in depth.
        var bend = new Vector3(element.x + (element.x - from.x) * -0.9f, (element.y + from.y) * 0.5f,
            (element.z + from.z) * 0.5f);
        PathComponent path = PathWalks.NewPath(SendResourcesToElementPoolID, icon.parent, [from, bend, element]);
        // The flyers share this path, so it has to last for the full flight and not just for one
        // copy's.
        TimedDestruction.Register(path.gameObject, life);
        return path;
    }

    private static GameObject Clone(GameObject icon, Transform element, int index)
    {
        GameObject clone = GameObjectClonePoolManager.Clone(icon, SendResourcesToElementPoolID,
            SendResourcesToElementPoolCapacity);
        int depth = element.GetComponent<UIWidget>()?.depth ?? 0;
        if (clone.GetComponent<UIWidget>() is { } widget) widget.depth = depth + 10000 - index;
        // A pooled copy can come back with the zero alpha its last flight left on it.
        SetAlpha(clone, 1f);
        clone.transform.SetParent(element.parent, false);
        clone.transform.localScale = icon.transform.localScale;
        return clone;
    }

    private static void FlyClone(
        GameObject clone, PathComponent path, Transform element, Vector3 baseScale, int index, float duration)
    {
        PathWalker walker = PathWalks.NewWalker(clone, path, 0f);
        Sequence flight = Tweens.Sequence()
            .Insert(0f, Tweens.Float(0f, path.Length, duration, d => walker.distance = d).SetEase(Ease.Linear))
            .Insert(duration - FlightFade, Tweens.Float(1f, 0f, FlightFade, a => SetAlpha(clone, a)))
            .Insert(duration - FlightFade, Tweens.Punch(() => baseScale, v => element.localScale = v,
                new Vector3(0.05f, 0.05f, 0.05f), FlightFade, 10, 1f))
            .SetTarget(element).SetDelay(index * FlightStagger);
        flight.OnComplete(() =>
        {
            if (!clone) return;
            // The walker goes before the copy is parked, and at once, so a reused copy does not
            // carry an old one.
            if (walker) EngineObject.DestroyImmediate(walker);
            Park(clone);
        });
    }

    private static void Park(GameObject clone) =>
        GameObjectClonePoolManager.Recycle(clone, SendResourcesToElementPoolID, SendResourcesToElementPoolCapacity);

    private static void SetAlpha(GameObject obj, float alpha)
    {
        if (obj && obj.GetComponent<UIWidget>() is { } widget) widget.alpha = alpha;
    }
}
