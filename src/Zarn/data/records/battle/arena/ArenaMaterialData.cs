using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>One material of the arena in the two team colours.</summary>
[ProtoContract]
public sealed class ArenaMaterialData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public Color3Data? blue { get; set; }
    [ProtoMember(3)]
    public Color3Data? red { get; set; }
}
