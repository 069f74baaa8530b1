namespace QuorData;

/// <summary>One day's login bonus.</summary>
public sealed class DailyLoginBonus
{
    public string? bonusUIReference { get; set; }
    public RewardData? reward { get; set; }
}
