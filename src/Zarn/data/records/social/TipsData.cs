namespace QuorData;

/// <summary>One tip.</summary>
public sealed class TipsData
{
    public string? tipsText { get; set; }
}
