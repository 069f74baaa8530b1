/*
 * Covers two abilities that help teammates, the heal and the resurrection, on units whose HP or
 * life was taken away beforehand. A heal spreads its share over several ticks, the first of them
 * inside the use itself, while a resurrection acts once its use time has passed. For the AI tests
 * TickAbilityAI is called directly, and the decision is read from the controller's useAbility
 * flag, not from an effect on the units.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The heal on the stepped clock: its ticks, the share a use heals, its targets and its AI.</summary>
public sealed class SupportAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// One tick per second over 3 s, counting both ends, makes four ticks, so each gives a quarter
    /// of the share.
    /// </summary>
    private static HealAbility Heal(AbilityTargetType target, float share = 0.4f) => new()
    {
        areaEffect = new AreaOfEffect(target, 10f), percentageOfHeal = share, refreshIntervalInSeconds = 1f,
        duration = 3f, coolDown = 5f,
    };

    [Fact]
    public void AHealTicksAtZeroOneTwoAndThreeSecondsAndAUseHealsTheStatedShareOfEachUnitsMaximum()
    {
        // The healer (Medic, 100 HP) heals a Rifle (320 HP): the percentage can pass 100.
        var healer = _arena.Place(Heal(AbilityTargetType.RADIUS), TEAM_SIDE.BLUE, -10f, "Medic");
        var friend = _arena.Place(null, TEAM_SIDE.BLUE, -8f);
        _arena.A.On(() => (healer.HP, friend.HP) = (10f, 20f));
        var seen = new List<float>();
        _arena.Use(healer);
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            // Records HP only when it changes. The first reading comes before any step and is
            // already 52, so the tick at zero belongs to the use.
            if (seen.Count == 0 || friend.HP != seen[^1]) seen.Add(friend.HP);
            _arena.Battle.Step();
        }
        Assert.Equal(4, ((HealAbility)healer.ability!).TicksPerUse);
        // Each tick gives 0.4 / 4 of the Rifle's 320, which is 32: from 20 to 52, 84, 116 and 148.
        // The Medic's own 100 sets only its own gain.
        Assert.Equal([20f + 32f, 84f, 116f, 148f], seen);
        Assert.Equal(10f + 0.4f * 100f, healer.HP, 3);
    }

    [Theory]
    [InlineData(AbilityTargetType.SELF, true, false, false)]
    [InlineData(AbilityTargetType.SELF_TEAM, true, true, false)]
    [InlineData(AbilityTargetType.OPPOSITE_TEAM, false, false, true)]
    [InlineData(AbilityTargetType.RADIUS, true, true, false)]
    public void TheTargetKindChoosesWhoIsHealed(AbilityTargetType target, bool self, bool friend, bool enemy)
    {
        var healer = _arena.Place(Heal(target), TEAM_SIDE.BLUE, -10f, "Medic");
        var mate = _arena.Place(null, TEAM_SIDE.BLUE, -5f);
        // The foe is 40 away, far outside the area's 10, yet OPPOSITE_TEAM still heals it: the
        // radius does not limit the team kinds.
        var foe = _arena.Place(null, TEAM_SIDE.RED, 30f);
        _arena.A.On(() => (healer.HP, mate.HP, foe.HP) = (1f, 1f, 1f));
        _arena.Use(healer);
        _arena.Battle.Step();
        Assert.Equal((self, friend, enemy), (healer.HP > 1f, mate.HP > 1f, foe.HP > 1f));
    }

    [Fact]
    public void ADeadHealerStopsTicking()
    {
        var healer = _arena.Place(Heal(AbilityTargetType.SELF_TEAM), TEAM_SIDE.BLUE, -10f, "Medic");
        var mate = _arena.Place(null, TEAM_SIDE.BLUE, -8f);
        _arena.A.On(() => mate.HP = 10f);
        _arena.Use(healer);
        _arena.Battle.Step();
        float afterFirst = mate.HP;
        _arena.A.On(() => healer.alive = false);
        // Four seconds pass the ticks due at one, two and three seconds, so any that still ran
        // would show.
        _arena.Seconds(4f);
        Assert.Equal(afterFirst, mate.HP);
    }

    [Theory]
    [InlineData(0.25f, 100f, false)]
    [InlineData(0.25f, 76f, false)]
    [InlineData(0.25f, 74f, true)]
    public void TheHealAIAsksOnceMoreThanTheShareIsLost(float share, float hp, bool asks)
    {
        var healer = _arena.Place(Heal(AbilityTargetType.SELF, share), TEAM_SIDE.BLUE, -10f, "Medic");
        _arena.A.On(() => healer.HP = hp);
        _arena.A.On(() => healer.TickAbilityAI());
        Assert.Equal(asks, healer.controller!.useAbility);
    }

    [Fact]
    public void TheMenuShowsTheZoneAndTheRecovery() =>
        Assert.Equal(["Effect Zone RADIUS", "Health Recovery 40%"],
            Heal(AbilityTargetType.RADIUS).GetMenuDescription(null).Select(r => r.name + " " + r.description));

    private (Unit Medic, Unit[] Mates) Resurrection(params float[] matesAt)
    {
        var medic = _arena.Place(new ResurectionAbility { resurrectionRadius = 5f, duration = 1f, coolDown = 5f },
            TEAM_SIDE.BLUE, -10f, "Medic");
        var mates = matesAt.Select(z => _arena.Place(null, TEAM_SIDE.BLUE, z)).ToArray();
        _arena.A.On(() =>
        {
            // The team list is rebuilt so that it holds just the medic and these mates; otherwise
            // other entries could affect the count of dead teammates.
            medic.team!.players.Clear();
            medic.team.players.Add(medic);
            foreach (var mate in mates)
            {
                medic.team.players.Add(mate);
                mate.HP = 0f;
                mate.Die(null);
            }
        });
        _arena.Battle.Step(2);
        return (medic, mates);
    }

    [Theory]
    [InlineData(new[] { -12f }, false)]
    [InlineData(new[] { -12f, -30f }, false)]
    [InlineData(new[] { -12f, -8f }, true)]
    public void TheResurrectionAIWaitsForTwoDeadTeammatesInRange(float[] matesAt, bool asks)
    {
        var (medic, _) = Resurrection(matesAt);
        _arena.A.On(() => medic.TickAbilityAI());
        Assert.Equal(asks, medic.controller!.useAbility);
    }

    [Fact]
    public void AHumanUseRevivesTheOneDeadTeammateInRangeOnceTheUseTimeHasPassed()
    {
        // One teammate in range is enough for a direct use; the minimum of two binds the AI alone.
        var (medic, mates) = Resurrection(-12f, -30f);
        _arena.Use(medic);
        _arena.Seconds(0.9f);
        Assert.False(mates[0].alive);
        // Reaches 1.2 s, past the use time of 1 s that had not yet run out at 0.9 s.
        _arena.Seconds(0.3f);
        Assert.Equal((true, false), (mates[0].alive, mates[1].alive));
        Assert.Equal(mates[0].maxHP, mates[0].HP);
    }
}
