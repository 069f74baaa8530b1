using ProtoBuf;

namespace QuorData;

/// <summary>One guaranteed part of a chest: a currency with a quantity range and a split into loot entries.</summary>
[ProtoContract]
public sealed class GuaranteedLootData
{
    [ProtoMember(1)]
    public CurrencyType currencyType { get; set; }
    [ProtoMember(2)]
    public IntInterval defaultQuantity { get; set; }
    [ProtoMember(3)]
    public string? quantityScript { get; set; }
    [ProtoMember(4)]
    public IntInterval splitInCards { get; set; }
}
