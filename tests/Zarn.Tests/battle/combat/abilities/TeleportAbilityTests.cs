/*
 * Drives a blue unit with a TeleportAbility through the arena and reads the result from its
 * position, its rotation and its overrideMovementsAxis, which is zero while the unit is frozen.
 * Teleporter supplies the unit with a 1 s use time, and the tests step the arena to either side of
 * that second. The choice of objective is tested by calling ChooseObjective directly, and the AI's
 * decision by calling TickAbilityAI.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The teleport in the small arena: the frozen wait, the choice of objective, the facing, the AI.</summary>
public sealed class TeleportAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private Unit Teleporter(float z = -10f) =>
        _arena.Place(new TeleportAbility { duration = 1f, coolDown = 5f }, TEAM_SIDE.BLUE, z);

    private ObjectiveItem[] Objectives => _arena.A.Level.GetSide(TEAM_SIDE.BLUE).objectives;

    [Fact]
    public void TheUnitWaitsFrozenThenLandsOnADefencePointFacingItsObjectiveLevelled()
    {
        var unit = Teleporter(30f);
        _arena.Use(unit);
        Assert.Equal(Vector3.zero, unit.overrideMovementsAxis);
        // The use time is 1 s, so at 0.9 s the unit must still be near its start at z 30, and at
        // 1.1 s it must have landed.
        _arena.Seconds(0.9f);
        Assert.True(unit.transform.position.z > 25f);
        _arena.Seconds(0.2f);
        Assert.Equal(Vector3.one, unit.overrideMovementsAxis);
        // Single both finds the chosen objective and checks the landing: it throws if no
        // objective, or more than one, has a destination within 0.5 of the unit.
        var objective = Objectives.Single(o => o.destinations.Any(d =>
            Vector3.Distance(d.position, unit.transform.position) < 0.5f));
        var euler = unit.transform.rotation.eulerAngles;
        // A tiny negative tilt can read as 359.999; rounding makes it 360 and the remainder turns
        // that into 0.
        Assert.Equal((0f, 0f), (MathF.Round(euler.x, 2) % 360f, MathF.Round(euler.z, 2) % 360f));
        var toward = objective.transform.position - unit.transform.position;
        Assert.True(Vector3.Dot(unit.transform.forward, new Vector3(toward.x, 0f, toward.z).normalized) > 0.99f);
    }

    [Fact]
    public void AnObjectiveUnderAttackIsAlwaysChosenAndWithoutOneAnyOfTheSideIncludingDestroyedOnes()
    {
        var unit = Teleporter();
        var ability = (TeleportAbility)unit.ability!;
        foreach (var o in Objectives) o.alive = false;
        // One draw shows one objective only, so sixty are pooled in a set, which must contain each
        // destroyed objective at least once.
        var picked = _arena.A.On(() =>
            Enumerable.Range(0, 60).Select(_ => ability.ChooseObjective(unit)).ToHashSet());
        Assert.Equal(Objectives.ToHashSet(), picked!);
        foreach (var o in Objectives) o.alive = true;
        // With hit points, so the hit leaves it standing.
        _arena.A.On(() =>
        {
            foreach (var o in Objectives) o.SetHPForLevel(1);
            // This hit is what puts the second objective under attack; the thirty draws below must
            // then all land on it.
            Objectives[1].GetHit(1f, null, string.Empty);
        });
        var attacked = _arena.A.On(() =>
            Enumerable.Range(0, 30).Select(_ => ability.ChooseObjective(unit)).ToHashSet());
        Assert.Equal([Objectives[1]], attacked);
    }

    [Fact]
    public void ADeadUnitStaysFrozenAndIsNotMoved()
    {
        var unit = Teleporter(30f);
        _arena.Use(unit);
        _arena.A.On(() => unit.alive = false);
        _arena.Seconds(1.5f);
        Assert.Equal(Vector3.zero, unit.overrideMovementsAxis);
        Assert.True(unit.transform.position.z > 25f);
    }

    /// <summary>
    /// The first row meets the four conditions; each later row breaks just one: health, acquisition
    /// time, distance, then the team's objectives.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 40f, true, true)]
    [InlineData(0.5f, 0f, 40f, true, false)]
    [InlineData(0.3f, 5f, 40f, true, false)]
    [InlineData(0.3f, 0f, 0f, true, false)]
    [InlineData(0.3f, 0f, 40f, false, false)]
    public void TheAITeleportsOnlyLowOnHealthStillAcquiringAndFarFromEveryOwnObjective(
        float share, float acquired, float z, bool teamHasObjectives, bool teleports)
    {
        var unit = Teleporter(z);
        _arena.A.On(() =>
        {
            unit.HP = share * unit.maxHP;
            unit.currentAcquisitionTime = acquired;
            // The fixture's teams take their objectives only at a battle's start.
            unit.team!.objectiveItems.Clear();
            if (teamHasObjectives) unit.team.objectiveItems.AddRange(Objectives);
            unit.TickAbilityAI();
        });
        // A started use leaves the ability unavailable, so CanUse being false stands for a
        // teleport having begun.
        Assert.Equal(teleports, !unit.ability!.CanUse());
    }
}
