namespace QuorData.Scripts;

/// <summary>The outcome of a battle for the player.</summary>
public enum GameResult
{
    WAITING_FOR_MATCHMAKING = 0,
    ON_GOING = 1,
    VICTORY = 2,
    DEFEAT = 3,
    DRAW = 4,
}
