using Framework.Core;
using QuorData;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Game;

// Paying prices in every currency.
public sealed partial class User
{
    /// <summary>The input lock held while a payment is under way.</summary>
    public const string PayPriceLock = GameInterface.PayPriceLock;

    /// <summary>Whether the balance covers the price; the value is compared as it stands.</summary>
    public bool CanPay(CostData cost)
    {
        switch (cost.currency)
        {
            case CurrencyType.COINS: return coins >= cost.value;
            case CurrencyType.DIAMOND: return diamonds >= cost.value;
            case CurrencyType.CUSTOM_CURRENCY: return GetCustomCurrency(cost.refID) >= cost.value;
            default:
                Log.Error("Unexpected currency");
                return false;
        }
    }

    /// <summary>
    /// Takes the price under the input lock "payPrice"; true when it was paid now. Refused silently (false, no
    /// callback) while any input lock is held; a null or 0 price is free and takes no lock.
    /// </summary>
    public bool PayPrice(
        CostData? cost,
        TransactionComplete? callBack,
        IInterfaceElement? requestingElement,
        string? objectId)
    {
        if (ModelShell.IsTouchLocked()) return false;
        if (cost == null || cost.value == 0)
        {
            callBack?.Invoke(true);
            return true;
        }
        ModelShell.LockControl(PayPriceLock);
        bool paid;
        switch (cost.currency)
        {
            case CurrencyType.COINS: paid = SubstractCoins(cost.value, callBack, requestingElement); break;
            case CurrencyType.DIAMOND: paid = SubstractDiamonds(cost.value, callBack, requestingElement); break;
            case CurrencyType.CUSTOM_CURRENCY:
                paid = SubstractCustomCurrency(cost.refID, cost.value, callBack, requestingElement);
                break;
            case CurrencyType.WATCH_VIDEO:
                PayByWatchingVideo(cost.refID, cost.value, callBack, requestingElement);
                paid = false;
                break;
            case CurrencyType.CARD: paid = SubstractCard(cost.value, cost.refID, callBack, requestingElement); break;
            default:
                Log.Warning("Trying to payPrice of type " + cost.currency + " but no implementation found.");
                ModelShell.UnlockControl(PayPriceLock);
                return false;
        }
        if (!paid)
        {
            ModelShell.UnlockControl(PayPriceLock);
            return false;
        }
        if (!string.IsNullOrEmpty(cost.trackingEventID))
        {
            TrackingManager.LogEvent("ResourcesSpent", "currency", cost.currency, "value", cost.value,
                "eventID", cost.trackingEventID);
        }
        return true;
    }

    // Coins release the lock before the callback; diamonds call back first. The order is kept as it is.
    public bool SubstractCoins(int amount, TransactionComplete? callBack, IInterfaceElement? requestingElement)
    {
        amount = Math.Abs(amount);
        if (coins < amount)
        {
            callBack?.Invoke(false);
            GameInterface.Instance.DisplayNeedMoreResources(
                CurrencyType.COINS, amount - coins, AsAction(callBack), null, requestingElement);
            return false;
        }
        coins -= amount;
        if (requestingElement != null && useResourcesAnimation)
        {
            GameInterface.Instance.SendResourcesToElement(CurrencyType.COINS, 10, requestingElement,
                AsAction(callBack));
        }
        else
        {
            ModelShell.UnlockControl(PayPriceLock);
            callBack?.Invoke(true);
        }
        GameInterface.Instance.RefreshCoinsBar();
        return true;
    }

    public bool SubstractDiamonds(int amount, TransactionComplete? callBack, IInterfaceElement? requestingElement)
    {
        amount = Math.Abs(amount);
        if (diamonds < amount)
        {
            callBack?.Invoke(false);
            GameInterface.Instance.DisplayNeedMoreResources(
                CurrencyType.DIAMOND, amount - diamonds, AsAction(callBack), null, null);
            return false;
        }
        diamonds -= amount;
        if (requestingElement != null && useResourcesAnimation)
        {
            GameInterface.Instance.SendResourcesToElement(
                CurrencyType.DIAMOND, amount, requestingElement, AsAction(callBack));
        }
        else
        {
            callBack?.Invoke(true);
            ModelShell.UnlockControl(PayPriceLock);
        }
        GameInterface.Instance.RefreshDiamondsBar();
        return true;
    }

    public bool SubstractCustomCurrency(
        string? name,
        int amount,
        TransactionComplete? callBack,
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
        customCurrency![name ?? string.Empty] = balance - amount;
        if (requestingElement != null)
        {
            GameInterface.Instance.SendResourcesToElement(
                CurrencyType.CUSTOM_CURRENCY, amount, requestingElement, AsAction(callBack));
        }
        else
        {
            callBack?.Invoke(true);
            ModelShell.UnlockControl(PayPriceLock);
        }
        GameInterface.Instance.RefreshCustomCurrency(name);
        return true;
    }

    /// <summary>Takes a custom currency without interface or callback; false without enough of it.</summary>
    public bool SubstractCustomCurrency(string? name, int value)
    {
        if (name == null || customCurrency == null || !customCurrency.TryGetValue(name, out int balance)) return false;
        if (balance < value) return false;
        customCurrency[name] = balance - value;
        GameInterface.Instance.RefreshCustomCurrency(name);
        return true;
    }

    public bool SubstractCard(int amount, string? refID, TransactionComplete? callBack, IInterfaceElement? element)
    {
        if (GetUnitByID(refID) is not { } card) return false;
        amount = Math.Abs(amount);
        if (card.collected < amount)
        {
            callBack?.Invoke(false);
            return false;
        }
        card.collected -= amount;
        callBack?.Invoke(true);
        ModelShell.UnlockControl(PayPriceLock);
        card.RefreshAllElements();
        return true;
    }

    /// <summary>The balance of a custom currency; 0 when it has none.</summary>
    public int GetCustomCurrency(string? name) =>
        name != null && customCurrency != null && customCurrency.TryGetValue(name, out int value) ? value : 0;

    private static Action<bool>? AsAction(TransactionComplete? callBack) =>
        callBack == null ? null : success => callBack(success);
}
