using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>
/// One placed thing of the arena: walkable ground ("ground", a slab whose top is at <see cref="at"/>'s height),
/// an obstacle box ("box"), a plain shape without collider ("shape") or an empty point ("node"). Positions are in
/// the blue half's frame; the red half is the same turned half a turn.
/// </summary>
[ProtoContract]
public sealed class ArenaPieceData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    /// <summary>"ground", "box", "shape" or "node".</summary>
    [ProtoMember(2)]
    public string? kind { get; set; }
    /// <summary>The built-in shape of a "shape"; a cube when unset.</summary>
    [ProtoMember(3)]
    public string? shape { get; set; }
        [ProtoMember(4)]
    public Vector3Data? at { get; set; }
    /// <summary>Size (ground: width, unused, length).</summary>
    [ProtoMember(5)]
    public Vector3Data? size { get; set; }
    /// <summary>Flat colour, 0–255 per channel.</summary>
    [ProtoMember(6)]
    public Color3Data? colour { get; set; }
    /// <summary>A team material pair of the arena; the half's own colour is shown.</summary>
    [ProtoMember(7)]
    public string? material { get; set; }
    /// <summary>Navigation area of ground: 0–2 for everyone, 3 for the half's own side.</summary>
    [ProtoMember(8)]
    public int area { get; set; }
    /// <summary>Where a "Cover" point stands, from the piece; none when unset.</summary>
    [ProtoMember(9)]
    public Vector3Data? cover { get; set; }
}
