using QuorData;

namespace Framework.Data;

/// <summary>An achievement of the platform's games service, earned when its condition script yields true.</summary>
public sealed class AchievementData : GameData
{
    public string? AndroidD { get; set; }
    public string? GameCenterID { get; set; }
    public string? ConditionScript { get; set; }
}
