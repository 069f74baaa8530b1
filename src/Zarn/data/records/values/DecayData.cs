using Framework.Data;

namespace QuorData;

/// <summary>Six decay factors; <see cref="allDecay"/> is not part of the data files.</summary>
public struct DecayData
{
    public float d0 { get; set; }
    public float d1 { get; set; }
    public float d2 { get; set; }
    public float d3 { get; set; }
    public float d4 { get; set; }
    public float d5 { get; set; }
    public List<float>? allDecay { get; set; }

    public override readonly string ToString() => ValueText.Floats(d0, d1, d2, d3, d4, d5);
}
