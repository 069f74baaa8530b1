using ProtoBuf;

namespace QuorData;

/// <summary>Divisors of the card-rarity chances of a chest; a larger value makes the rarity rarer.</summary>
[ProtoContract]
public sealed class RarityRatiosData : GameData
{
    [ProtoMember(1)]
    public int common { get; set; }
    [ProtoMember(2)]
    public int rare { get; set; }
    [ProtoMember(3)]
    public int epic { get; set; }
    [ProtoMember(4)]
    public int legendary { get; set; }
}
