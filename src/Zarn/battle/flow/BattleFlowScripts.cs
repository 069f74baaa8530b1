using QuorData.Scripts;

namespace Zarn.Battle.Flow;

/// <summary>The battle manager as the battle records' scripts reach it.</summary>
public sealed class BattleFlowScripts : IScriptBattleFlow
{
    /// <summary>The live battle's team opposite to the side; none without a battle or such a team.</summary>
    public object? GetOppositeTeamForSide(int side) =>
        GameplayManager.Instance?.GetOppositeTeamForSide((TEAM_SIDE)side);

    public void SetDebriefing()
    {
        if (GameplayManager.Instance is { } manager) manager.GameState = GAMESTATES.DEBRIEFING;
    }

    // The desktop window never dims for want of input while the game runs, so there is nothing to hold.
    public void KeepDeviceAwake()
    {
    }
}
