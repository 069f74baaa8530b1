/*
 * Pairs two floats without checking that min is at most max; both default to 0.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A range of fractional numbers.</summary>
[ProtoContract]
public struct FloatInterval
{
    [ProtoMember(1)]
    public float min { get; set; }
    [ProtoMember(2)]
    public float max { get; set; }

    /// <summary>
    /// The semicolon can't be mistaken for a decimal comma.
    /// </summary>
    public override readonly string ToString() => ValueText.Float(min) + ";" + ValueText.Float(max);
}
