namespace QuorData;

/// <summary>A series of daily login bonuses, one per day in order.</summary>
public sealed class DailyLoginSerieData : GameData
{
    public List<DailyLoginBonus>? rewards { get; set; }
    public string? customTitle { get; set; }
}
