using QuorData;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>
/// What calls in a side's air strike in a battle: the first enemy unit alive inside the strike zone around the
/// side's base launches the side's helicopter, once a battle. Only the peer that owns the side's team launches,
/// so a strike is flown once whatever the number of peers.
/// </summary>
public sealed class ArenaAirStrike : Behaviour
{
    /// <summary>The helicopter that strikes.</summary>
    public SupportUnit? support;

    /// <summary>Centre of the zone, in the world.</summary>
    public Transform? zone;

    public float radius;

    /// <summary>Set once this battle's strike has been launched; cleared outside a battle.</summary>
    public bool launched { get; private set; }

    /// <summary>Places the half's helicopter and its strike zone under the side's object.</summary>
    public static ArenaAirStrike Place(Transform side, ArenaHelicopterData data, TEAM_SIDE team)
    {
        SupportUnit helicopter = HelicopterTemplate.Build(team, Vector3.zero);
        helicopter.transform.SetParent(side, false);
        helicopter.transform.localPosition = ArenaShapes.Vector(data.at);
        var trigger = helicopter.gameObject.AddComponent<ArenaAirStrike>();
        trigger.support = helicopter;
        trigger.zone = ArenaShapes.Node(side, "AirStrikeZone", ArenaShapes.Vector(data.strikeZone));
        trigger.radius = data.strikeRadius;
        return trigger;
    }

    protected override void Update()
    {
        var manager = GameplayManager.Instance;
        if (manager == null || manager.GameState != GAMESTATES.BATTLE)
        {
            launched = false;
            return;
        }
        if (launched || !support || !zone || !OwnedHere(manager)) return;
        if (!EnemyInside(manager, out int enemies))
        {
            // Readied while the enemy spawns, so that the launch allocates nothing.
            support!.ReadyPower(enemies);
            return;
        }
        launched = true;
        support!.LaunchPower();
    }

    private bool OwnedHere(GameplayManager manager) =>
        manager.GetTeamBySide(support!.teamSide) is { } team && team.IsMine;

    // Also counts the enemy side's units, alive or not: the strike aims one missile at each.
    private bool EnemyInside(GameplayManager manager, out int enemies)
    {
        TEAM_SIDE enemy = support!.teamSide == TEAM_SIDE.RED ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;
        Vector3 centre = zone!.position;
        float limit = radius * radius;
        enemies = 0;
        foreach (Unit unit in manager.units)
        {
            if (unit.teamSide != enemy) continue;
            enemies++;
            if (!unit || !unit.alive) continue;
            Vector3 offset = unit.transform.position - centre;
            offset.y = 0f;
            if (offset.sqrMagnitude <= limit) return true;
        }
        return false;
    }
}
