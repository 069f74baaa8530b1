using Tovin.Data;

namespace Tovin;

/// <summary>Holds one league reward record for the season screens.</summary>
public sealed class LeagueRewardModel
{
    public LeagueRewardModel(LeagueRewardData data) => this.data = data;

    public LeagueRewardData data { get; }
}
