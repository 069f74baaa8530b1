using Framework.Core;
using QuorData;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>Asks the player to confirm a purchase, then pays; the payment screens install it.</summary>
public delegate void ConfirmPurchase(
    string itemName, CostData cost, Action<bool> callBack, string trackingId, string window, object context);

public sealed partial class TimerModel
{
    public const string SpeedUpItemName = "SPEED UP NOW";
    public const string ConfirmWindow = "ConfirmTimerPurchase";

    private static readonly WorldLocal<ConfirmHolder> _confirm = new(static () => new ConfirmHolder());

    /// <summary>The current world's confirmation step; without one a confirmed speed-up is refused.</summary>
    public static ConfirmPurchase? Confirmation
    {
        get => _confirm.Value.Confirm;
        set => _confirm.Value.Confirm = value;
    }

    /// <summary>The general data's price script run with the duration and the flag; without a script or a
    /// result, diamonds: one per started ten minutes, at least one.</summary>
    public static CostData GetSpeedUpCost(TimeSpan duration, bool flag)
    {
        string? script = GeneralGameDataManager.Main?.costToSpeedUpScript;
        if (RecordScriptBridge.Run(script, duration, flag) is CostData scripted) return scripted;
        return new CostData
        {
            currency = CurrencyType.DIAMOND,
            value = Math.Max(1, (int)Math.Ceiling(duration.TotalMinutes / 10)),
        };
    }

    public static CostData GetSpeedUpCostTimeSpan(TimeSpan duration) => GetSpeedUpCost(duration, false);

    public CostData GetSpeedUpCost() => GetSpeedUpCost(endDate - Now, false);

    public CostData GetCostToSpeedUp() => GetSpeedUpCost(TimeSpan.FromSeconds(GetTimeLeft()), false);

    /// <summary>The tracking id of a diamond speed-up.</summary>
    public string SpeedUpTrackingId => "SpeedUp" + optionnalID;

    public bool TryToSpeedUp() => TryToSpeedUp(null, true);

    public bool TryToSpeedUp(CostData? cost, bool askConfirmation)
    {
        cost ??= GetSpeedUpCost();
        string trackingId = cost.currency == CurrencyType.DIAMOND ? SpeedUpTrackingId : string.Empty;
        if (!askConfirmation)
        {
            return User.Instance?.PayPrice(cost, OnSpeedUpComplete, null, trackingId) ?? false;
        }

        if (Confirmation is { } confirm) confirm(SpeedUpItemName, cost, OnSpeedUpComplete, trackingId,
            ConfirmWindow, this);
        else Log.Warning("No purchase confirmation is installed; speed-up of {0} refused", optionnalID);
        return false;
    }

    /// <summary>Logs the analytics event "Skip" with the price and the timer's (or else the element's) id.</summary>
    public void LogSpeedupEvent(IInterfaceElement? requestingElement, CostData cost)
    {
        string id = !string.IsNullOrEmpty(optionnalID) ? optionnalID : requestingElement?.UIGameObject?.name
            ?? "Undefined";
        TrackingManager.LogEvent("Skip", new Dictionary<string, object?> { ["Cost"] = cost.value, ["Id"] = id });
    }

    public void OnSpeedUpComplete(bool success)
    {
        if (success) scheduler.Invoke((float)CompleteDelay, () => OnTimerComplete(true));
    }

    private sealed class ConfirmHolder
    {
        public ConfirmPurchase? Confirm { get; set; }
    }
}
