/*
 * Picks a sprite by its name and its atlas's name; as a container it can also hold children.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A sprite taken from an atlas.</summary>
[ProtoContract]
public sealed class QRWSpriteModel : QRWContainerModel
{
    [ProtoMember(1)]
    public string? spriteName { get; set; }
    [ProtoMember(2)]
    public string? AtlasName { get; set; }
    [ProtoMember(3)]
    public bool PixelPefect { get; set; }
}
