using QuorData;

namespace Tovin.Data;

/// <summary>A reward for reaching a step of a league.</summary>
public sealed class LeagueRewardData : GameData
{
    public int leagueIndex { get; set; }
    public int leagueStep { get; set; }
    public RewardData? rewardData { get; set; }
}
