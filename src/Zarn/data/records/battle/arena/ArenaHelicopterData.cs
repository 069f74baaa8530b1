using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>
/// The half's support helicopter: where it hovers, and the zone around its base whose entry by an enemy unit calls
/// in its air strike, once a battle.
/// </summary>
[ProtoContract]
public sealed class ArenaHelicopterData
{
    [ProtoMember(1)]
    public Vector3Data? at { get; set; }
    /// <summary>Centre of the strike zone, on the ground.</summary>
    [ProtoMember(2)]
    public Vector3Data? strikeZone { get; set; }
    [ProtoMember(3)]
    public float strikeRadius { get; set; }
}
