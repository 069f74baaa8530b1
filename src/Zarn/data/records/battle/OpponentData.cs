namespace QuorData;

/// <summary>The opponent a battle sets up; its script may overwrite it at battle start.</summary>
public sealed class OpponentData
{
    public string? opponentName { get; set; }
    public int opponentLevel { get; set; }
    public DeckData? deckData { get; set; }
    public string? generateOpponentScript { get; set; }
    public int pointPerObjective { get; set; }
    public int trophies { get; set; }
}
