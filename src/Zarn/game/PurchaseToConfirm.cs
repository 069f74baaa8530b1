using QuorData;

namespace Zarn.Game;

/// <summary>An in-game payment waiting for the player's confirmation; not saved.</summary>
public sealed class PurchaseToConfirm
{
    public PurchaseToConfirm(
        string? itemName,
        CostData cost,
        User.TransactionComplete? callBack,
        IInterfaceElement? requestingElement,
        string? objectId,
        object? parentObject)
    {
        this.itemName = itemName;
        this.cost = cost;
        this.callBack = callBack;
        this.requestingElement = requestingElement;
        this.objectId = objectId;
        this.parentObject = parentObject;
    }

    public string? itemName { get; }
    public CostData cost { get; }
    public User.TransactionComplete? callBack { get; }
    public IInterfaceElement? requestingElement { get; }
    public string? objectId { get; }
    public object? parentObject { get; }

    /// <summary>Pays the confirmed price; false without a live confirming element (the window was closed).</summary>
    public bool ConfirmPurchase(IInterfaceElement? element)
    {
        if (element is not { IsDestroyed: false }) return false;
        return User.Instance!.PayPrice(cost, callBack, element, objectId);
    }
}
