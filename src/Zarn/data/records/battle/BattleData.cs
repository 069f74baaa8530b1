namespace QuorData;

/// <summary>A kind of battle the player can start, by record ID.</summary>
public sealed class BattleData : GameData
{
    public BattleType type { get; set; }
    public int gameDuration { get; set; }
    public OpponentData? opponent { get; set; }
    public string? onBattleStartScript { get; set; }
    public string? onBattleEndScript { get; set; }
    public string? onMatchMakingCancelScript { get; set; }
    public string? onMatchMakingStartedScript { get; set; }
}
