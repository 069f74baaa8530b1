using Framework.Core;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Debug;

public sealed partial class CheatOptions
{
    /// <summary>
    /// Kills every living unit of the other side, through the same hit and death calls a shot sends, with no
    /// shooter. False, and nothing sent, while cheats are not allowed or without a battle.
    /// </summary>
    public bool KillPlayers()
    {
        if (!Allowed() || GameplayManager.Instance is not { } manager) return false;
        TEAM_SIDE local = BattleMatch.Current.localPlayerSide;
        foreach (Unit unit in manager.units.ToArray())
        {
            if (unit.teamSide != local) Kill(unit);
        }
        return true;
    }

    /// <summary>Kills the unit the local player steers; false when cheats are not allowed or none is steered.</summary>
    public bool KillControlledPlayer()
    {
        if (!Allowed() || GameplayManager.Instance?.controlledPlayer is not { } unit || !unit) return false;
        Kill(unit);
        return true;
    }

    private static bool Allowed()
    {
        if (Options.CheatsAllowed) return true;
        Log.Warning("Cheats are not allowed");
        return false;
    }

    private static void Kill(Unit unit)
    {
        if (!unit.alive || unit.networkView is not { } view) return;
        view.RPC("ShootableHit", unit.HP, Shootable.NoShooterId, string.Empty);
        view.RPC("ShootableDie", Shootable.NoShooterId);
    }
}
