using Framework.Data;

namespace QuorData;

/// <summary>A timed goal for a whole club.</summary>
public sealed class ClubChallengeData : GameData
{
    public ClubChallengeType type { get; set; }
    public RewardData? reward { get; set; }
    public TimeLength? duration { get; set; }
    public string? getTargetValueScript { get; set; }
    public string? name { get; set; }
    public string? subtitle { get; set; }
    public string? shallDisplayObjectiveScript { get; set; }
}
