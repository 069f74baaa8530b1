namespace QuorData.Scripts;

/// <summary>The battle manager and the device, as far as the battle scripts use them.</summary>
public interface IScriptBattleFlow
{
    /// <summary>The team of the side opposite to <paramref name="side"/>.</summary>
    object? GetOppositeTeamForSide(int side);

    /// <summary>Sets the battle manager's game state to DEBRIEFING at once.</summary>
    void SetDebriefing();

    /// <summary>Keeps the device from going to sleep.</summary>
    void KeepDeviceAwake();
}
