using System.Text.Json.Serialization;
using Framework.UI;
using QuorData;

namespace Zarn.Game;

// Confirmations, payment by video, and rewards in every currency.
public sealed partial class User
{
    /// <summary>The callback of a payment by rewarded video under way; never saved.</summary>
    [JsonIgnore]
    public TransactionComplete? pendingVideoCallBack => Payments.PendingVideoCallBack;

    /// <summary>The button of that payment; never saved.</summary>
    [JsonIgnore]
    public IInterfaceElement? pendingVideoButton => Payments.PendingVideoButton;

    /// <summary>Opens the confirmation window when the player can pay (or when forced), otherwise pays at
    /// once.</summary>
    public void AskConfirmationToPayPrice(
        string? itemName,
        CostData cost,
        TransactionComplete? callBack,
        IInterfaceElement? requestingElement,
        string? objectId,
        bool forcePopUp,
        string windowName,
        object? parentObject)
    {
        if (!CanPay(cost) && !forcePopUp)
        {
            PayPrice(cost, callBack, requestingElement, objectId);
            return;
        }
        var purchase = new PurchaseToConfirm(itemName, cost, callBack, requestingElement, objectId, parentObject);
        UIManager.SwitchScreen(windowName, 0)?.BindData(purchase);
    }

    /// <summary>Shows a rewarded video; each request's callback gets its own answer, once.</summary>
    public void PayByWatchingVideo(
        string? refID,
        int value,
        TransactionComplete? callBack,
        IInterfaceElement? requestingElement) =>
        Payments.PayByWatchingVideo(refID, callBack, requestingElement);

    public void OnPayByVideoFinished(string? refID, bool success, bool skipped, bool wasReady) =>
        Payments.OnPayByVideoFinished(refID, success, skipped, wasReady);

    public void LogRewardedVideo(string? id, bool skipped, bool wasReady) =>
        Payments.LogRewardedVideo(id, skipped, wasReady);

    /// <summary>Adds a reward of any kind; a negative quantity adds nothing. <paramref name="free"/> has no
    /// effect.</summary>
    public void AddCurrency(CurrencyType currency, int quantity, float delay, bool free, string? optionRefID) =>
        Rewards.AddCurrency(currency, quantity, delay, free, optionRefID);

    public void AddCoins(int value, float animDelay, bool free) => Rewards.AddCoins(value, animDelay);

    public void AddDiamonds(int value, float animDelay, bool free) => Rewards.AddDiamonds(value, animDelay);

    public void AddMissionMedals(int value, float animDelay, bool free) =>
        Rewards.AddMissionMedals(value, animDelay);

    public void AddZarn(int value, float animDelay, bool free) => Rewards.AddZarn(value, animDelay);

    public void AddCustomCurrency(string? name, int value) => Rewards.AddCustomCurrency(name, value);

    /// <summary>The kill points that fill the kill chest.</summary>
    public int GetNumberOfZarnRequiredToOpenZarnChest() => 30;
}
