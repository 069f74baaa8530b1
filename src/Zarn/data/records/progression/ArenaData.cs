namespace QuorData;

/// <summary>One arena; arenas are listed by ascending trophy threshold and an arena's level is its position.</summary>
public sealed class ArenaData : GameData
{
    public string? name { get; set; }
    public int trophies { get; set; }
    public string? bgPrefab { get; set; }
    public string? UIReference { get; set; }
    public string? ComputeTrophiesVariationScript { get; set; }
    public string? UIGradientColor { get; set; }
}
