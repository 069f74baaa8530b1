using ProtoBuf;

namespace QuorData;

/// <summary>A price: an amount in a currency, optionally replaced by a script or an A/B test.</summary>
// On the script surface: a price's own value script receives the price and sets its value.
[Framework.QuorScript.ScriptVisible]
[ProtoContract]
public sealed class CostData
{
    public CostData() => RefreshCost();

    [ProtoMember(1)]
    public int value { get; set; }
    [ProtoMember(2)]
    public CurrencyType currency { get; set; }
    [ProtoMember(3)]
    public string? bundleID { get; set; }
    [ProtoMember(4)]
    public float discountPercentage { get; set; }
    [ProtoMember(5)]
    public string? trackingEventID { get; set; }
    [ProtoMember(6)]
    public ABTestingData? ABTestingQuantity { get; set; }
    [ProtoMember(7)]
    public string? refID { get; set; }
    [ProtoMember(8)]
    public string? valueScript { get; set; }

    /// <summary>
    /// Runs <see cref="valueScript"/> with this price, which is expected to set <see cref="value"/>; its result is
    /// ignored. Without a script nothing happens, and a failed run leaves the price as it was.
    /// </summary>
    public void RefreshCost() => RecordScriptBridge.Run(valueScript, this);
}
