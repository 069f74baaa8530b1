/*
 * Joins a shop pack's content, price, look and availability in one message, stored within its
 * ResourcesPackData category.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>One pack of a shop category; prints as its name.</summary>
[ProtoContract]
public sealed class CurrencyPackData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public LootData? itemList { get; set; }
    /// <summary>
    /// If the price has a valueScript, value follows the script only when RefreshCost runs.
    /// </summary>
    [ProtoMember(3)]
    public CostData? cost { get; set; }
    [ProtoMember(4)]
    public string? imageTexture { get; set; }
    [ProtoMember(5)]
    public string? previewPrefabName { get; set; }
    [ProtoMember(7)]
    public string? cardInterfaceReference { get; set; }
    [ProtoMember(8)]
    public string? extraReference { get; set; }
    /// <summary>
    /// Null when the data gives no start, as with duration, so check both before computing an end.
    /// </summary>
    [ProtoMember(10)]
    public TimeData? startDate { get; set; }
    [ProtoMember(11)]
    public TimeLength? duration { get; set; }
    [ProtoMember(12)]
    public string? IsDataForPlayerScript { get; set; }
    [ProtoMember(13)]
    public int prio { get; set; }
    [ProtoMember(14)]
    public string? linkedToActiveEventID { get; set; }

    /// <summary>
    /// An unnamed pack prints as empty text, never null.
    /// </summary>
    public override string ToString() => name ?? string.Empty;
}
