namespace QuorData.Scripts;

/// <summary>
/// What the battle records' scripts reach of the match and its battle: the local side, the room search's time-out
/// and cancel button, a battle started in its place, the human bot's hand-over and the no-score switch.
/// </summary>
public interface IScriptMatch
{
    /// <summary>The local player's side as its number (blue 0, red 1).</summary>
    int localPlayerSide { get; }

    /// <summary>The button that cancels the running room search, if any.</summary>
    IScriptWindowElement? cancelButton { get; }

    void StartTimeOut(float seconds);

    /// <summary>Starts the battle of that record, in a room of that name (none: a search).</summary>
    bool StartBattle(string refId, string? roomName);

    /// <summary>Hands a team (the object the battle flow gave) to the human bot, which controls it at once.</summary>
    void AssignHumanBot(object? team);

    /// <summary>Turns the cheat that keeps battles from counting on or off.</summary>
    void SetNoScore(bool noScore);
}
