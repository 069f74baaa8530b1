/*
 * Keeps six factors as separate protobuf fields in a value type, with a list beside them.
 */
using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>Six decay factors; <see cref="allDecay"/> is not part of the data files.</summary>
[ProtoContract]
public struct DecayData
{
    [ProtoMember(1)]
    public float d0 { get; set; }
    [ProtoMember(2)]
    public float d1 { get; set; }
    [ProtoMember(3)]
    public float d2 { get; set; }
    [ProtoMember(4)]
    public float d3 { get; set; }
    [ProtoMember(5)]
    public float d4 { get; set; }
    [ProtoMember(6)]
    public float d5 { get; set; }
    /// <summary>
    /// Has no ProtoMember, so loading leaves it null; copies of the struct share one list.
    /// </summary>
    public List<float>? allDecay { get; set; }

    /// <summary>
    /// Prints d0 to d5 in order, without allDecay.
    /// </summary>
    public override readonly string ToString() => ValueText.Floats(d0, d1, d2, d3, d4, d5);
}
