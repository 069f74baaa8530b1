using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A light of the arena; static lights go off once the scenery is static, the sun stays.</summary>
[ProtoContract]
public sealed class ArenaLightData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public Vector3Data? at { get; set; }
    [ProtoMember(3)]
    public Color3Data? colour { get; set; }
    /// <summary>The arena's ambient light; exactly one light is.</summary>
    [ProtoMember(4)]
    public bool sun { get; set; }
}
