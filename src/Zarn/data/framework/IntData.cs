namespace Framework.Data;

/// <summary>A whole number wrapped as a value.</summary>
public sealed class IntData
{
    public int value { get; set; }
}
