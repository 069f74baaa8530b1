/*
 * Takes prices from the player's balances and reports the outcome through a TransactionComplete
 * callback. PayPrice is the main path: it refuses while touch is locked, sends real money to the
 * store, lets a missing or zero price pass as paid, then locks control and has Take choose the
 * payment by currency. Take goes through the User record, which also holds the balances changed
 * here. A video pays later, through its callback alone. PayPrice itself releases the lock only
 * when nothing was taken.
 */
using Framework.Core;
using Online;
using QuorData;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// Paying prices in every currency under the payment's input lock, by rewarded video too, with the interface's
/// flights and "need more" windows.
/// </summary>
internal sealed class UserPayments
{
    private readonly User _user;

    public UserPayments(User user) => _user = user;

    /// <summary>
    /// Overwritten by each video request, so it holds the latest caller's callback;
    /// OnPayByVideoFinished answers that one.
    /// </summary>
    public User.TransactionComplete? PendingVideoCallBack { get; private set; }

    public IInterfaceElement? PendingVideoButton { get; private set; }

    public bool CanPay(CostData cost)
    {
        // Only these three balances can be asked about: a card or video price logs an error and
        // gives false, although PayPrice accepts both. Nothing is reserved, and the payment
        // methods compare the balance again.
        switch (cost.currency)
        {
            case CurrencyType.COINS: return _user.coins >= cost.value;
            case CurrencyType.DIAMOND: return _user.diamonds >= cost.value;
            case CurrencyType.CUSTOM_CURRENCY: return GetCustomCurrency(cost.refID) >= cost.value;
            default:
                Log.Error("Unexpected currency");
                return false;
        }
    }

    public bool PayPrice(
        CostData? cost,
        User.TransactionComplete? callBack,
        IInterfaceElement? requestingElement,
        string? objectId)
    {
        if (ModelShell.IsTouchLocked()) return false;
        // Real money is the store's alone, whatever the value: a price of 0 there is not a gift.
        if (cost?.currency == CurrencyType.REAL_MONEY) return BuyFromStore(cost, callBack);
        // A free price succeeds without taking the lock, touching a balance or logging an event.
        if (cost == null || cost.value == 0)
        {
            callBack?.Invoke(true);
            return true;
        }
        ModelShell.LockControl(User.PayPriceLock);
        // Three answers: true when the price was taken, false when it was not taken now, null when
        // the currency has no payment. Both of the latter release the lock here, since no payment
        // method does so when it returns false.
        bool? paid = Take(cost, callBack, requestingElement);
        if (paid == null)
        {
            Log.Warning("Trying to payPrice of type " + cost.currency + " but no implementation found.");
            ModelShell.UnlockControl(User.PayPriceLock);
            return false;
        }
        if (paid == false)
        {
            ModelShell.UnlockControl(User.PayPriceLock);
            return false;
        }
        // Reached only after a successful take, so refused prices and video requests are not
        // logged as spending.
        if (!string.IsNullOrEmpty(cost.trackingEventID))
        {
            TrackingManager.LogEvent("ResourcesSpent", "currency", cost.currency, "value", cost.value,
                "eventID", cost.trackingEventID);
        }
        return true;
    }

    private static bool BuyFromStore(CostData cost, User.TransactionComplete? callBack)
    {
        // Locked before the purchase starts, because the release sits in the store's answer and
        // must find the lock already taken.
        ModelShell.LockControl(User.PayPriceLock);
        return StoreManager.Instance.Purchase(cost, approved =>
        {
            ModelShell.UnlockControl(User.PayPriceLock);
            callBack?.Invoke(approved);
        });
    }

    public void PayByWatchingVideo(
        string? refID,
        User.TransactionComplete? callBack,
        IInterfaceElement? requestingElement)
    {
        PendingVideoCallBack = callBack;
        PendingVideoButton = requestingElement;
        // Each request answers its own caller: a later one must not take over an earlier one's answer.
        void OnEnd(string? id, bool success, bool skipped, bool wasReady) =>
            FinishVideo(callBack, id, success, skipped, wasReady);
        // Without an advertisement manager the request ends at once as failed, so the caller still
        // gets its callback with false.
        if (AdvertisementManager.Instance is { } ads) ads.ShowRewardedVideo(refID, OnEnd, 0f);
        else OnEnd(refID, false, false, false);
    }

    public void OnPayByVideoFinished(string? refID, bool success, bool skipped, bool wasReady) =>
        FinishVideo(PendingVideoCallBack, refID, success, skipped, wasReady);

    private void FinishVideo(User.TransactionComplete? callBack, string? refID, bool success, bool skipped,
        bool wasReady)
    {
        // The caller learns the result first; the lifetime count and the tracking event follow
        // only for a successful video, skipped or not as the ad reported it.
        callBack?.Invoke(success);
        if (success) _user.LogRewardedVideo(refID, skipped, wasReady);
    }

    public void LogRewardedVideo(string? id, bool skipped, bool wasReady)
    {
        _user.totalRewardedVideo += 1;
        TrackingManager.LogEvent("RewardedVideoGiftSent", "type", id, "skipped", skipped, "wasReady", wasReady,
            "internet", NetworkHelper.IsInternetReachable);
    }

    // Coins release the lock before the callback; diamonds call back first. The order is kept as it is.
    public bool SubstractCoins(int amount, User.TransactionComplete? callBack, IInterfaceElement? requestingElement)
    {
        // The sign is dropped, so -50 and 50 both charge 50.
        amount = Math.Abs(amount);
        if (_user.coins < amount)
        {
            // The callback hears false at once and is also handed to the window, so it must
            // tolerate a second call. The window gets the shortfall: with 30 coins and a price of
            // 100, that is 70.
            callBack?.Invoke(false);
            GameInterface.Instance.DisplayNeedMoreResources(
                CurrencyType.COINS, amount - _user.coins, AsAction(callBack), null, requestingElement);
            return false;
        }
        // The balance falls before any flight starts, so the refreshed bar already reads the
        // reduced amount.
        _user.coins -= amount;
        if (requestingElement != null && _user.useResourcesAnimation)
        {
            // The flight is given 10 whatever the price, unlike diamonds, which pass the full
            // amount. The callback travels with it instead of being called here.
            GameInterface.Instance.SendResourcesToElement(CurrencyType.COINS, 10, requestingElement,
                AsAction(callBack));
        }
        else
        {
            ModelShell.UnlockControl(User.PayPriceLock);
            callBack?.Invoke(true);
        }
        GameInterface.Instance.RefreshCoinsBar();
        return true;
    }

    public bool SubstractDiamonds(
        int amount,
        User.TransactionComplete? callBack,
        IInterfaceElement? requestingElement)
    {
        amount = Math.Abs(amount);
        if (_user.diamonds < amount)
        {
            callBack?.Invoke(false);
            // Unlike the coin case, the window is not told which element asked.
            GameInterface.Instance.DisplayNeedMoreResources(
                CurrencyType.DIAMOND, amount - _user.diamonds, AsAction(callBack), null, null);
            return false;
        }
        _user.diamonds -= amount;
        if (requestingElement != null && _user.useResourcesAnimation)
        {
            GameInterface.Instance.SendResourcesToElement(
                CurrencyType.DIAMOND, amount, requestingElement, AsAction(callBack));
        }
        else
        {
            callBack?.Invoke(true);
            ModelShell.UnlockControl(User.PayPriceLock);
        }
        GameInterface.Instance.RefreshDiamondsBar();
        return true;
    }

    public bool SubstractCustomCurrency(
        string? name,
        int amount,
        User.TransactionComplete? callBack,
        IInterfaceElement? requestingElement)
    {
        amount = Math.Abs(amount);
        int balance = GetCustomCurrency(name);
        if (balance < amount)
        {
            callBack?.Invoke(false);
            GameInterface.Instance.DisplayNeedMoreResources(
                CurrencyType.CUSTOM_CURRENCY, amount - balance, AsAction(callBack), name, null);
            return false;
        }
        // For an amount above zero, getting here proves that the dictionary exists and holds the
        // name, because GetCustomCurrency returns 0 otherwise.
        _user.customCurrency![name ?? string.Empty] = balance - amount;
        // The flight depends on the element alone; the useResourcesAnimation setting that coins
        // and diamonds obey is not consulted.
        if (requestingElement != null)
        {
            GameInterface.Instance.SendResourcesToElement(
                CurrencyType.CUSTOM_CURRENCY, amount, requestingElement, AsAction(callBack));
        }
        else
        {
            callBack?.Invoke(true);
            ModelShell.UnlockControl(User.PayPriceLock);
        }
        GameInterface.Instance.RefreshCustomCurrency(name);
        return true;
    }

    /// <summary>
    /// The quiet variant: no lock, callback or "need more" window, only a result. A name without an
    /// entry gives false even for a value of 0.
    /// </summary>
    public bool SubstractCustomCurrency(string? name, int value)
    {
        ObservableDictionary<string, int>? balances = _user.customCurrency;
        if (name == null || balances == null || !balances.TryGetValue(name, out int balance)) return false;
        if (balance < value) return false;
        balances[name] = balance - value;
        GameInterface.Instance.RefreshCustomCurrency(name);
        return true;
    }

    public bool SubstractCard(
        int amount,
        string? refID,
        User.TransactionComplete? callBack,
        IInterfaceElement? element)
    {
        if (_user.GetUnitByID(refID) is not { } card) return false;
        amount = Math.Abs(amount);
        // Too few copies only answers false; no "need more" window is shown for cards.
        if (card.collected < amount)
        {
            callBack?.Invoke(false);
            return false;
        }
        card.collected -= amount;
        callBack?.Invoke(true);
        ModelShell.UnlockControl(User.PayPriceLock);
        // Card elements are redrawn last, after the callback, so they also show whatever the
        // callback changed on the card.
        card.RefreshAllElements();
        return true;
    }

    /// <summary>
    /// A null name, a missing dictionary and an unknown name all count as a balance of 0.
    /// </summary>
    public int GetCustomCurrency(string? name) =>
        name != null && _user.customCurrency is { } balances && balances.TryGetValue(name, out int value) ? value : 0;

    // Whether the price was taken now; none for a currency no payment is written for.
    private bool? Take(CostData cost, User.TransactionComplete? callBack, IInterfaceElement? element)
    {
        switch (cost.currency)
        {
            case CurrencyType.COINS: return _user.SubstractCoins(cost.value, callBack, element);
            case CurrencyType.DIAMOND: return _user.SubstractDiamonds(cost.value, callBack, element);
            case CurrencyType.CUSTOM_CURRENCY:
                return _user.SubstractCustomCurrency(cost.refID, cost.value, callBack, element);
            case CurrencyType.WATCH_VIDEO:
                _user.PayByWatchingVideo(cost.refID, cost.value, callBack, element);
                // False here means "not paid yet", not a refusal: PayPrice unlocks and returns
                // false, and the callback brings the video's real outcome.
                return false;
            case CurrencyType.CARD: return _user.SubstractCard(cost.value, cost.refID, callBack, element);
            default: return null;
        }
    }

    /// <summary>
    /// The interface takes an Action, a different delegate type, hence the wrapper. Null stays null
    /// rather than becoming a wrapper that would fail when called.
    /// </summary>
    private static Action<bool>? AsAction(User.TransactionComplete? callBack) =>
        callBack == null ? null : success => callBack(success);
}
