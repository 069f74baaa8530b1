namespace Framework.Data;

/// <summary>A fractional number wrapped as a value.</summary>
public sealed class FloatData
{
    public float value { get; set; }
}
