using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;

namespace Zarn.Debug;

public sealed partial class CheatOptions
{
    /// <summary>Metres above the arena's middle at which the tool places a helicopter.</summary>
    public const float HelicopterHeight = 25f;

    /// <summary>
    /// Launches an air strike of the local side from its support unit, placing a helicopter over the arena's
    /// middle when the side has none. False, and nothing launched, while cheats are not allowed or without a
    /// battle.
    /// </summary>
    public bool LaunchAirStrike()
    {
        if (!Allowed() || GameplayManager.Instance is not { } manager) return false;
        TEAM_SIDE local = BattleMatch.Current.localPlayerSide;
        SupportUnit? support = null;
        foreach (var shootable in manager.shootables)
            if (shootable is SupportUnit s && s && s.teamSide == local) support = s;
        if (support == null)
        {
            var middle = manager.level ? manager.level!.arenaBounds.center : Vector3.zero;
            support = HelicopterTemplate.Build(local, middle + Vector3.up * HelicopterHeight);
        }
        support.LaunchPower();
        return true;
    }
}
