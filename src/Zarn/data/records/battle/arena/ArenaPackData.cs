using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>
/// A health pack of the arena, in world positions: it heals <see cref="value"/> percent and grows back in
/// <see cref="respawnTime"/> seconds. Its networked view has the fixed scene id <see cref="viewId"/> on every peer.
/// </summary>
[ProtoContract]
public sealed class ArenaPackData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public Vector3Data? at { get; set; }
    [ProtoMember(3)]
    public float value { get; set; }
    [ProtoMember(4)]
    public float respawnTime { get; set; }
    /// <summary>Radius of its trigger volume, in metres.</summary>
    [ProtoMember(5)]
    public float radius { get; set; }
    [ProtoMember(6)]
    public int viewId { get; set; }
}
