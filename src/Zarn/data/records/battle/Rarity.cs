using ProtoBuf;

namespace QuorData;

/// <summary>Rarity of a unit's card.</summary>
[ProtoContract]
public enum Rarity
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}
