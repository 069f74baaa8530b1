using ProtoBuf;

namespace QuorData;

/// <summary>One card of a deck; levels count from 0.</summary>
[ProtoContract]
public sealed class CardData
{
    [ProtoMember(1)]
    public GameDataReference<UnitData>? unit { get; set; }
    [ProtoMember(2)]
    public int level { get; set; }
    [ProtoMember(3)]
    public int zarnLevel { get; set; }
}
