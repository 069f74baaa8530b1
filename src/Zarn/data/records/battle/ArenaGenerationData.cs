using ProtoBuf;

namespace QuorData;

/// <summary>Targets of the unit design tool for the units generated for one arena (shares as fractions of 1).</summary>
[ProtoContract]
public sealed class ArenaGenerationData
{
    [ProtoMember(1)]
    public float commonPercentage { get; set; }
    [ProtoMember(2)]
    public float rarePercentage { get; set; }
    [ProtoMember(3)]
    public float epicPercentage { get; set; }
    [ProtoMember(4)]
    public float legendaryPercentage { get; set; }
    [ProtoMember(5)]
    public Dictionary<UnitType, float>? unitTypePercentage { get; set; }
    [ProtoMember(6)]
    public Dictionary<AI_MODE, float>? unitModePercentage { get; set; }
    [ProtoMember(7)]
    public int numberOfUnits { get; set; }
}
