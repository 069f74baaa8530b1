using QuorData;
using Zarn.UI;

namespace Zarn.Game;

// Paying prices in every currency.
public sealed partial class User
{
    /// <summary>The input lock held while a payment is under way.</summary>
    public const string PayPriceLock = GameInterface.PayPriceLock;

    /// <summary>Whether the balance covers the price; the value is compared as it stands.</summary>
    public bool CanPay(CostData cost) => Payments.CanPay(cost);

    /// <summary>
    /// Takes the price under the input lock "payPrice"; true when it was paid now. Refused silently (false, no
    /// callback) while any input lock is held; a null or 0 price is free and takes no lock, except in real money,
    /// which only the store takes (it answers before this returns).
    /// </summary>
    public bool PayPrice(
        CostData? cost,
        TransactionComplete? callBack,
        IInterfaceElement? requestingElement,
        string? objectId) =>
        Payments.PayPrice(cost, callBack, requestingElement, objectId);

    public bool SubstractCoins(int amount, TransactionComplete? callBack, IInterfaceElement? requestingElement) =>
        Payments.SubstractCoins(amount, callBack, requestingElement);

    public bool SubstractDiamonds(int amount, TransactionComplete? callBack, IInterfaceElement? requestingElement) =>
        Payments.SubstractDiamonds(amount, callBack, requestingElement);

    public bool SubstractCustomCurrency(
        string? name,
        int amount,
        TransactionComplete? callBack,
        IInterfaceElement? requestingElement) =>
        Payments.SubstractCustomCurrency(name, amount, callBack, requestingElement);

    /// <summary>Takes a custom currency without interface or callback; false without enough of it.</summary>
    public bool SubstractCustomCurrency(string? name, int value) => Payments.SubstractCustomCurrency(name, value);

    public bool SubstractCard(int amount, string? refID, TransactionComplete? callBack, IInterfaceElement? element) =>
        Payments.SubstractCard(amount, refID, callBack, element);

    /// <summary>The balance of a custom currency; 0 when it has none.</summary>
    public int GetCustomCurrency(string? name) => Payments.GetCustomCurrency(name);
}
