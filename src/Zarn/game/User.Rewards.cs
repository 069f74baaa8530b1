using System.Text.Json.Serialization;
using Framework.UI;
using QuorData;
using QuorWin;
using Online;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Game;

// Confirmations, payment by video, and rewards in every currency.
public sealed partial class User
{
    /// <summary>The callback of a payment by rewarded video under way; never saved.</summary>
    [JsonIgnore]
    public TransactionComplete? pendingVideoCallBack { get; private set; }

    /// <summary>The button of that payment; never saved.</summary>
    [JsonIgnore]
    public IInterfaceElement? pendingVideoButton { get; private set; }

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

    /// <summary>Shows a rewarded video; a second request replaces the pending callback and button.</summary>
    public void PayByWatchingVideo(
        string? refID,
        int value,
        TransactionComplete? callBack,
        IInterfaceElement? requestingElement)
    {
        pendingVideoCallBack = callBack;
        pendingVideoButton = requestingElement;
        AdvertisementManager.ShowRewardedVideo(refID, OnPayByVideoFinished, 0f);
    }

    public void OnPayByVideoFinished(string? refID, bool success, bool skipped, bool wasReady)
    {
        pendingVideoCallBack?.Invoke(success);
        if (success) LogRewardedVideo(refID, skipped, wasReady);
    }

    public void LogRewardedVideo(string? id, bool skipped, bool wasReady)
    {
        totalRewardedVideo += 1;
        TrackingManager.LogEvent("RewardedVideoGiftSent", "type", id, "skipped", skipped, "wasReady", wasReady,
            "internet", OnlineBehaviour.NetworkAvailable);
    }

    /// <summary>Adds a reward of any kind; a negative quantity adds nothing. <paramref name="free"/> has no
    /// effect.</summary>
    public void AddCurrency(CurrencyType currency, int quantity, float delay, bool free, string? optionRefID)
    {
        quantity = Math.Max(quantity, 0);
        switch (currency)
        {
            case CurrencyType.COINS: AddCoins(quantity, delay, free); break;
            case CurrencyType.DIAMOND: AddDiamonds(quantity, delay, free); break;
            case CurrencyType.XP: AddXP(quantity); break;
            case CurrencyType.CHEST: ChestManager.Instance?.OpenChest(optionRefID ?? string.Empty); break;
            case CurrencyType.CUSTOM_CURRENCY: AddCustomCurrency(optionRefID, quantity); break;
            case CurrencyType.TROPHIES: AddTrophies(quantity, delay); break;
            case CurrencyType.CARD: AddUnit(quantity, optionRefID); break;
            case CurrencyType.MISSION_MEDAL: AddMissionMedals(quantity, delay, free); break;
            case CurrencyType.ZARN: AddZarn(quantity, delay, free); break;
        }
    }

    public void AddCoins(int value, float animDelay, bool free)
    {
        coins += value;
        Refresh(animDelay, static ui => ui.RefreshCoinsBar());
    }

    public void AddDiamonds(int value, float animDelay, bool free)
    {
        diamonds += value;
        Refresh(animDelay, static ui => ui.RefreshDiamondsBar());
    }

    public void AddMissionMedals(int value, float animDelay, bool free)
    {
        missionMedals += value;
        Refresh(animDelay, static ui => ui.RefreshMissionMedalsBar());
    }

    public void AddZarn(int value, float animDelay, bool free)
    {
        zarn += value;
        lifeTimeZarn += value;
        Refresh(animDelay, static ui => ui.RefreshZarnBar());
    }

    public void AddCustomCurrency(string? name, int value)
    {
        string key = name ?? string.Empty;
        customCurrency![key] = GetCustomCurrency(key) + value;
        GameInterface.Instance.RefreshCustomCurrency(key);
    }

    /// <summary>The kill points that fill the kill chest.</summary>
    public int GetNumberOfZarnRequiredToOpenZarnChest() => 30;

    private void Refresh(float delay, Action<GameInterface> refresh)
    {
        if (delay == 0f) refresh(GameInterface.Instance);
        else (scheduler ??= new Framework.Core.Invoker("User")).Invoke(delay, () => refresh(GameInterface.Instance));
    }
}
