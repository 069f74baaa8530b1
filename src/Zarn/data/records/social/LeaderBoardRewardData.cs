namespace QuorData;

/// <summary>One reward band of a leaderboard; both bounds of each band are included.</summary>
public sealed class LeaderBoardRewardData : GameData
{
    public IntInterval rank { get; set; }
    public LootData? loot { get; set; }
    public IntInterval scoreRange { get; set; }
}
