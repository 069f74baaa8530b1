using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>One of the seven areas under a half's logic object, with its cover and camp points.</summary>
[ProtoContract]
public sealed class ArenaAreaData
{
    [ProtoMember(1)]
    public string? name { get; set; }
    [ProtoMember(2)]
    public Vector3Data? at { get; set; }
    /// <summary>The "Cover" point, from the area.</summary>
    [ProtoMember(3)]
    public Vector3Data? cover { get; set; }
    /// <summary>The "Camp" point, from the area.</summary>
    [ProtoMember(4)]
    public Vector3Data? camp { get; set; }
}
