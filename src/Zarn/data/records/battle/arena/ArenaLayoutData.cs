using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>
/// The layout of an arena, its ID the arena scene's name. It describes the blue half (z &lt; 0, facing +z); the
/// red half is the same turned half a turn, its own-base ground given to the other side. The sea, the lights and
/// the health packs are placed once, in world positions. A file of them is a list of this message itself, not of
/// records of the broker: it is the battle's own content.
/// </summary>
[ProtoContract]
public sealed partial class ArenaLayoutData : IContentRecord
{
    /// <summary>The arena scene's name; null until set.</summary>
    [ProtoMember(14)]
    public string? ID { get; set; }

    /// <summary>Size of the box anything of the battle may be in.</summary>
    [ProtoMember(1)]
    public Vector3Data? size { get; set; }
    [ProtoMember(2)]
    public ArenaPieceData? sea { get; set; }
    [ProtoMember(3)]
    public List<ArenaMaterialData>? materials { get; set; }
    /// <summary>The half's scenery: ground and plain shapes.</summary>
    [ProtoMember(4)]
    public List<ArenaPieceData>? graphics { get; set; }
    /// <summary>The half's obstacles, covers among them.</summary>
    [ProtoMember(5)]
    public List<ArenaPieceData>? colliders { get; set; }
    [ProtoMember(6)]
    public ArenaPieceData? spawnBarrier { get; set; }
    [ProtoMember(7)]
    public List<ArenaAreaData>? areas { get; set; }
    [ProtoMember(8)]
    public List<ArenaObjectiveData>? objectives { get; set; }
    [ProtoMember(9)]
    public List<ArenaPieceData>? spawnPoints { get; set; }
    [ProtoMember(10)]
    public List<ArenaLightData>? lights { get; set; }
    [ProtoMember(11)]
    public List<ArenaPackData>? healthPacks { get; set; }
    [ProtoMember(12)]
    public ArenaHelicopterData? helicopter { get; set; }
    [ProtoMember(13)]
    public Color3Data? crownColour { get; set; }
}
