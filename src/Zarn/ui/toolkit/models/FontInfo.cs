namespace Framework.QuorWin;

/// <summary>A font's asset path and display name.</summary>
public sealed class FontInfo
{
    public string? FontPath { get; set; }

    public string? FontName { get; set; }
}
