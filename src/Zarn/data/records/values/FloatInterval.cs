using Framework.Data;

namespace QuorData;

/// <summary>A range of fractional numbers.</summary>
public struct FloatInterval
{
    public float min { get; set; }
    public float max { get; set; }

    public override readonly string ToString() => ValueText.Float(min) + ";" + ValueText.Float(max);
}
