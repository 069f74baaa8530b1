namespace QuorData;

/// <summary>A price: an amount in a currency, optionally replaced by a script or an A/B test.</summary>
// On the script surface: a price's own value script receives the price and sets its value.
[Framework.QuorScript.ScriptVisible]
public sealed class CostData
{
    public CostData() => RefreshCost();

    public int value { get; set; }
    public CurrencyType currency { get; set; }
    public string? bundleID { get; set; }
    public float discountPercentage { get; set; }
    public string? trackingEventID { get; set; }
    public ABTestingData? ABTestingQuantity { get; set; }
    public string? refID { get; set; }
    public string? valueScript { get; set; }

    /// <summary>
    /// Runs <see cref="valueScript"/> with this price, which is expected to set <see cref="value"/>; its result is
    /// ignored. Without a script nothing happens, and a failed run leaves the price as it was.
    /// </summary>
    public void RefreshCost() => RecordScriptBridge.Run(valueScript, this);
}
