/*
 * Names the texture, atlas, JSON and animation of a skeleton; deriving straight from
 * QRWElementModel, it has no children, so AssignLayout stops here.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A skeletal animation.</summary>
[ProtoContract]
public sealed class QRWSkeletonModel : QRWElementModel
{
    [ProtoMember(1)]
    public bool Loop { get; set; }
    [ProtoMember(2)]
    public string? TexturePath { get; set; }
    [ProtoMember(3)]
    public string? AtlasPath { get; set; }
    [ProtoMember(4)]
    public string? JsonPath { get; set; }
    [ProtoMember(5)]
    public string? AnimationName { get; set; }
    [ProtoMember(6)]
    public float Scale { get; set; }
}
