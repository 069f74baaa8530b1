namespace Framework.Data;

/// <summary>A text wrapped as a value.</summary>
public sealed class StringData
{
    public string? Content { get; set; }
}
