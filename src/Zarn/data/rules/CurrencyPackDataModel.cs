using System.Globalization;
using Framework.Core;

namespace QuorData;

/// <summary>
/// The run-time companion of one shop pack: pays its price through the player record, gives its content with
/// the loot show and keeps the price element of its card.
/// </summary>
public sealed class CurrencyPackDataModel
{
    private const string NotEnoughResourcesScreen = "NotEnoughResources";

    // After the bought rewards have arrived, the pop-up that asked for them is closed once more.
    private const float ClosingSeconds = 2f;

    /// <summary>Refreshes a scripted price, so this model sees it up to date.</summary>
    public CurrencyPackDataModel(CurrencyPackData data)
    {
        Data = data;
        data.cost?.RefreshCost();
    }

    public CurrencyPackData Data { get; set; }

    /// <summary>The special offer selling the pack through this model, if any.</summary>
    public IPackOffer? parentOffer { get; set; }

    public IInterfaceElement? priceLabel { get; set; }

    public bool highlight { get; set; }

    /// <summary>The button of the latest purchase that had one; kept afterwards.</summary>
    public IInterfaceElement? requestingButton { get; set; }

    /// <summary>The payer's completion callback, told how the purchase went; none for a shop pack.</summary>
    public Action<bool>? callback { get; set; }

    /// <summary>Every currency but real money is paid inside the game.</summary>
    public static bool IsInGameCurrency(CurrencyType currency) => currency != CurrencyType.REAL_MONEY;

    public static bool CanBuy(CurrencyPackData pack) => pack.cost == null || IsInGameCurrency(pack.cost.currency);

    public bool TryToBuy() => TryToBuy(null);

    /// <summary>
    /// Pays the pack's price; the content follows on success. The button's window ignores touches until the
    /// payment completes. Returns what the payment returned (false when nothing was attempted).
    /// </summary>
    public bool TryToBuy(IInterfaceElement? requestingElement)
    {
        IInterfaceWindow? window = null;
        if (requestingElement?.UIGameObject != null)
        {
            requestingButton = requestingElement;
            window = requestingElement.RootWindow;
            if (window != null) window.UserInteractionEnabled = false;
        }
        bool completed = false;
        bool attempted = RuleServices.Player.PayPrice(Data.cost, success =>
        {
            completed = true;
            OnCompleteTryToBuy(success);
        }, requestingElement, GetTrackingID());
        // A refused payment never completes: without this the window would stay deaf to touches for good.
        if (!attempted && !completed && window != null) window.UserInteractionEnabled = true;
        return attempted;
    }

    public CostData? GetCurrentCost() => Data.cost;

    public LootData? GetCurrentLoot() => Data.itemList;

    public string? GetTrackingID() => Data.cost?.trackingEventID;

    public void OnCompleteTryToBuy(bool transactionSucceed)
    {
        IInterfaceElement? button = requestingButton;
        if (button != null && !button.IsDestroyed)
        {
            if (button.RootWindow != null) button.RootWindow.UserInteractionEnabled = true;
            button.CallFunction("RefreshData");
        }
        if (!transactionSucceed)
        {
            RuleServices.TrackEvent("CurrencyPackTransactionFailed",
                new Dictionary<string, object?>
                {
                    ["bundleID"] = Data.cost?.bundleID, ["eventID"] = Data.cost?.trackingEventID,
                });
            ModelShell.CloseScreen(NotEnoughResourcesScreen);
            callback?.Invoke(false);
            return;
        }
        ModelShell.PlaySound("UI_GenBuyConfirm", 0f);
        float showSeconds = 0f;
        if (Data.itemList != null)
        {
            IInterfaceElement? host = button is { IsDestroyed: false } ? button : null;
            var loot = new LootDataModel(Data.itemList);
            loot.Collect(host);
            showSeconds = loot.CollectTime;
        }
        new Invoker("CurrencyPackDataModel - ForceRefreshCurrencyPack").Invoke(showSeconds, ForceRefreshMenu);
        new Invoker("CurrencyPackDataModel - CloseNotEnoughResources").Invoke(showSeconds + ClosingSeconds,
            static () => ModelShell.CloseScreen(NotEnoughResourcesScreen));
        parentOffer?.WasPurchased();
        ModelShell.CloseScreen(NotEnoughResourcesScreen);
        callback?.Invoke(true);
    }

    public void ForceRefreshMenu()
    {
    }

    public void RegisterPriceLabel(IInterfaceElement element)
    {
        priceLabel = element;
        if (Data.cost != null && IsInGameCurrency(Data.cost.currency)) RefreshPriceLabel();
    }

    /// <summary>Appends "_" and the price's value to the name of the label's widget object, on every call.</summary>
    public void RefreshPriceLabel()
    {
        if (priceLabel == null || priceLabel.IsDestroyed || priceLabel.WidgetObject == null) return;
        string value = (Data.cost?.value ?? 0).ToString(CultureInfo.InvariantCulture);
        priceLabel.WidgetObject.name = priceLabel.WidgetObject.name + "_" + value;
    }
}
