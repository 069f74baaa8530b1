/*
 * Lets three AI units a side fight on the first arena and steps the battle until every expected
 * behaviour has been seen at least once or the frames run out. The loop gathers evidence in sets
 * that keep what was seen earlier, so the behaviours need not coincide. One unit is also walled
 * in: when the log reports it stuck, the walls go and it must walk away afresh. Done joins all the
 * conditions, and the final assertion prints each one's state.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>An offline battle on the first arena fought by AI units of both sides.</summary>
public sealed class AIBattleTests : IDisposable
{
    /// <summary>
    /// A cap of 5400 frames, not a planned length: the loop ends as soon as Done holds.
    /// </summary>
    private const int MaxFrames = 90 * 60;
    private readonly AIBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void BothSidesWalkEngageDamageEachOtherAndAnObjectiveAndComeUnstuck()
    {
        // Modes belong to the card, so both red Rifles attack as well.
        _battle.SetMode("Rifle", AI_MODE.ATTACK);
        _battle.SetMode("RPG", AI_MODE.CAMP);
        _battle.SetMode("Jetpack", AI_MODE.WILD);
        foreach (var side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
        {
            foreach (ObjectiveItem objective in _battle.Level.GetSide(side).objectives)
            {
                objective.maxHP = 1000f;
                // Must follow the new maximum: hit points left below it would count as damage in
                // ObjectiveHit before a shot was fired.
                objective.Reset();
            }
        }
        var units = new List<Unit>();
        foreach (var (side, id) in new[] { (TEAM_SIDE.BLUE, "Rifle"), (TEAM_SIDE.BLUE, "RPG"),
                     (TEAM_SIDE.BLUE, "Jetpack"), (TEAM_SIDE.RED, "Rifle"), (TEAM_SIDE.RED, "RPG"),
                     (TEAM_SIDE.RED, "Rifle") })
        {
            Unit unit = _battle.Spawn(side, id);
            unit.gameObject.AddComponent<StandInTrigger>();
            units.Add(unit);
        }
        _battle.Step(30);
        Unit trapped = units[1];
        GameObject pen = Pen(trapped.transform.position);
        // Noted after the 30 frames above, so that movement while settling does not count as
        // walking.
        var start = units.ToDictionary(u => u, u => u.transform.position);
        var walked = new HashSet<Unit>();
        var engaged = new HashSet<TEAM_SIDE>();
        var arrived = new HashSet<TEAM_SIDE>();
        Vector3? releasedAt = null;
        // The fixture ended the AI sweeps with GAME_OVER, and this starts them, once the pen
        // stands and the starting points are noted.
        _battle.Peer.On(() => _battle.Manager.OnGameStateChanged(GAMESTATES.BATTLE));

        int frame = 0;
        for (; frame < MaxFrames && !Done(); frame++)
        {
            _battle.Step();
            foreach (Unit unit in units)
            {
                if (Vector3.Distance(start[unit], unit.transform.position) > 6f) walked.Add(unit);
                AIController ai = AIBattle.AI(unit);
                if (ai.activeMode == AI_MODE.ENGAGE_TARGET) engaged.Add(unit.teamSide);
                // Being near the goal is not enough: the unit must also have a path, so one with
                // no route does not count as arrived.
                if (ai.currentDestinationObject is { } goal && unit.nav!.hasPath
                    && Vector3.Distance(goal.transform.position, unit.transform.position) <= 2.5f)
                    arrived.Add(unit.teamSide);
            }
            if (releasedAt == null && Stuck(trapped))
            {
                // Once the pen goes, the unit must walk on by itself.
                EngineObject.Destroy(pen);
                releasedAt = trapped.transform.position;
                // Forgets earlier walking and measures from the point of release, so the unit has
                // to cover another 6 to satisfy Done.
                walked.Remove(trapped);
                start[trapped] = trapped.transform.position;
            }
        }

        Assert.True(Done(), $"after {frame} frames: walked {walked.Count}/{units.Count}, "
            + $"engaged {engaged.Count} sides, "
            + $"arrived {arrived.Count} sides, "
            + $"damaged units {Damaged(TEAM_SIDE.BLUE)}/{Damaged(TEAM_SIDE.RED)}, objective {ObjectiveHit()}, "
            + $"released {releasedAt != null}");
        Assert.Empty(_battle.Peer.Errors);

        bool Done() => walked.Count == units.Count && engaged.Count == 2 && arrived.Count == 2
            && Damaged(TEAM_SIDE.BLUE)
            && Damaged(TEAM_SIDE.RED) && ObjectiveHit() && releasedAt != null;

        // Deaths count too, since a unit that died and came back may have full hit points again.
        bool Damaged(TEAM_SIDE side) => units.Any(u => u.teamSide == side && (u.HP < u.maxHP || !u.alive
            || u.numberOfDeath > 0));
    }

    private bool ObjectiveHit() => new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED }
        .SelectMany(s => _battle.Level.GetSide(s).objectives).Any(o => o.HP < o.maxHP);

    /// <summary>
    /// The log keeps its lines, so this stays true once reported. The check on releasedAt in the
    /// loop is what limits the release to one time.
    /// </summary>
    private bool Stuck(Unit unit) =>
        _battle.Lines.Any(l => l.StartsWith(unit.name + " is STUCK at", StringComparison.Ordinal));

    /// <summary>Four walls around a point, put up after the navigation data were built.</summary>
    private static GameObject Pen(Vector3 at)
    {
        var pen = new GameObject("Pen");
        // Wall centres are 1.2 from the point and 0.3 thick, which leaves 1.05 free on each side.
        // Each is 3 long and reaches 1.5 from its middle, past the outer face of its neighbours at
        // 1.35, so the corners are closed.
        foreach (var (offset, size) in new[] { (new Vector3(0f, 1.5f, 1.2f), new Vector3(3f, 3f, 0.3f)),
                     (new Vector3(0f, 1.5f, -1.2f), new Vector3(3f, 3f, 0.3f)),
                     (new Vector3(1.2f, 1.5f, 0f), new Vector3(0.3f, 3f, 3f)),
                     (new Vector3(-1.2f, 1.5f, 0f), new Vector3(0.3f, 3f, 3f)) })
        {
            var wall = new GameObject("Wall") { layer = Zarn.Battle.Content.BattleLayers.Obstacles };
            // Parented so that destroying the pen removes all four walls at once.
            wall.transform.SetParent(pen.transform, false);
            wall.transform.position = at + offset;
            wall.AddComponent<BoxCollider>().size = size;
        }
        return pen;
    }
}
