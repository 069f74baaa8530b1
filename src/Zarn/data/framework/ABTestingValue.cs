namespace Framework.Data;

/// <summary>One weighted candidate of a <see cref="ABTestingData"/>.</summary>
public sealed class ABTestingValue
{
    public float Weight { get; set; }
    public string? Value { get; set; }
}
