namespace QuorData;

/// <summary>One weighted entry of a prize pool, or the content of a pack or leaderboard band.</summary>
public sealed class LootData
{
    public List<RewardData>? rewards { get; set; }
    public float weight { get; set; }
    public int minLevel { get; set; }
    public string? IsForPlayerScript { get; set; }
    public string? weightScript { get; set; }
}
