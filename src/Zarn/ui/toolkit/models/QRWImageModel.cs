/*
 * Names a texture and the rectangle of it to show, as serialized data.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A textured image showing a part of its texture.</summary>
[ProtoContract]
public sealed class QRWImageModel : QRWContainerModel
{
    [ProtoMember(1)]
    public string? Uri { get; set; }
    [ProtoMember(2)]
    public float UVRectX { get; set; }
    [ProtoMember(3)]
    public float UVRectY { get; set; }
    /// <summary>
    /// With X and Y at 0, a width and height of 1 cover the whole texture.
    /// </summary>
    [ProtoMember(4)]
    public float UVRectWidth { get; set; } = 1f;
    [ProtoMember(5)]
    public float UVRectHeight { get; set; } = 1f;
    [ProtoMember(6)]
    public bool PixelPefect { get; set; }
}
