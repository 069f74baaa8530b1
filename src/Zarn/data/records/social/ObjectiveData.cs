using Framework.Data;

namespace QuorData;

/// <summary>A mission.</summary>
public sealed class ObjectiveData : GameData
{
    public string? objectiveString { get; set; }
    public string? GetPercentageScript { get; set; }
    public string? GetProgressStringScript { get; set; }
    public RewardData? rewardData { get; set; }
    public List<IntData>? targetValues { get; set; }
    public string? GetInitValueScript { get; set; }
    public string? GetNextTargetValueScript { get; set; }
    public string? clickOnButtonScript { get; set; }
    public string? buttonText { get; set; }
    public int priority { get; set; }
    public List<GameDataReference>? objectivesToUnlock { get; set; }
    public string? onObjectiveCompleteScript { get; set; }
    public int medalsReward { get; set; }
    public ObjectiveType type { get; set; }
}
