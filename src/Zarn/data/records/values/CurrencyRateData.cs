using ProtoBuf;

namespace QuorData;

/// <summary>The worth of one unit of a currency in US dollars; the record's ID is the ISO 4217 code.</summary>
[ProtoContract]
public sealed class CurrencyRateData : GameData
{
    [ProtoMember(1)]
    public double usdPerUnit { get; set; }
}
