/*
 * Packs four 0 to 255 channels into a value type, so assignment copies the colour.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A colour with opacity as four bytes.</summary>
[ProtoContract]
public struct Color4BData
{
    [ProtoMember(1)]
    public byte r { get; set; }
    [ProtoMember(2)]
    public byte g { get; set; }
    [ProtoMember(3)]
    public byte b { get; set; }
    /// <summary>
    /// Defaults to 0 like the other channels, so a colour without it is fully transparent.
    /// </summary>
    [ProtoMember(4)]
    public byte a { get; set; }

    public override readonly string ToString() => ValueText.Ints(r, g, b, a);
}
