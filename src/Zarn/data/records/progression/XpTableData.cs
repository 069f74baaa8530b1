using ProtoBuf;

namespace QuorData;

/// <summary>A table of amounts per level step, in level order.</summary>
[ProtoContract]
public sealed class XpTableData : GameData
{
    [ProtoMember(1)]
    public List<XpLevelData>? levels { get; set; }
}
