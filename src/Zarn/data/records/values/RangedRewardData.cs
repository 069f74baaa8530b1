using ProtoBuf;

namespace QuorData;

/// <summary>A reward whose quantity lies in a range.</summary>
[ProtoContract]
public sealed class RangedRewardData
{
    [ProtoMember(1)]
    public CurrencyType Type { get; set; }
    [ProtoMember(2)]
    public int QuantityMin { get; set; }
    [ProtoMember(3)]
    public int QuantityMax { get; set; }
    [ProtoMember(4)]
    public string? RefID { get; set; }
}
