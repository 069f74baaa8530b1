/*
 * Places an owner with a pulsing area ability among other units, uses it, and reads the result
 * from the units' stun flags, velocity and HP. The stun serves as the probe for a pulse: it lasts
 * 0.1 s while pulses are 0.5 s apart, so each pulse gives a separate start that StunStarts can
 * record. Timing is counted in frames of 1/60 s. The remaining tests look at the state right after
 * the use or one step later.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The area pulse in the small arena: its schedule, who it reaches, the lift, walls and the AI.</summary>
public sealed class AreaOfEffectAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Four ticks over 2 s put the pulses 2 / 4 = 0.5 s apart, with the first at zero. Damage is
    /// switched on with a power of 50, so the schedule test's unchanged HP shows that the pulse
    /// leaves it out.
    /// </summary>
    private static AreaOfEffectAbility Area(bool ignoreOwner = true, float floatingHeight = 0f) => new()
    {
        scanRadius = 6f, numberOfTicks = 4, duration = 2f, coolDown = 5f, ignoreOwner = ignoreOwner,
        floatingHeight = floatingHeight, floatingForce = 12f,
        hitEffectModel = new HitEffectModel
        {
            addStuntEffect = true, stuntEffect = new StatusEffect.StuntEffect { duration = 0.1f },
            damages = true, damageEffect = { powerInterval = new(50f, 50f) },
        },
    };

    [Fact]
    public void ItPulsesAtZeroHalfOneAndOneAndAHalfSecondsAndEndsAtTwoWithEffectsButNoDamage()
    {
        var owner = _arena.Place(Area(), TEAM_SIDE.BLUE, -10f);
        var enemy = _arena.Place(null, TEAM_SIDE.RED, -7f);
        var ability = (AreaOfEffectAbility)owner.ability!;
        _arena.Use(owner);
        var starts = StunStarts(enemy, frame =>
        {
            // Frame 114 is 1.9 s, after the last pulse at 1.5 s: the routine must run out its full
            // duration and not end with its last tick.
            if (frame == 114) Assert.False(ability.ticksRoutine.IsFinished);
        });
        // Rounding to a tenth of a second lets a pulse land a few frames off its mark.
        Assert.Equal([0f, 0.5f, 1f, 1.5f], starts.Select(t => MathF.Round(t * 10f) / 10f));
        Assert.True(ability.ticksRoutine.IsFinished);
        Assert.Equal(enemy.maxHP, enemy.HP);
        Assert.False(owner.stunt);
    }

    [Theory]
    [InlineData(45)]
    [InlineData(130)]
    public void AUseMidRunOrAfterTheEndPulsesOnTheWholeScheduleAgain(int framesBefore)
    {
        var owner = _arena.Place(Area(), TEAM_SIDE.BLUE, -10f);
        var enemy = _arena.Place(null, TEAM_SIDE.RED, -7f);
        var ability = (AreaOfEffectAbility)owner.ability!;
        _arena.Use(owner);
        _arena.Battle.Step(framesBefore);
        // The unit must be free of stun here, or StunStarts would count an old stun as the new
        // pulse at zero.
        Assert.False(enemy.stunt);

        _arena.Use(owner);
        var starts = StunStarts(enemy);

        Assert.Equal([0f, 0.5f, 1f, 1.5f], starts.Select(t => MathF.Round(t * 10f) / 10f));
        Assert.True(ability.ticksRoutine.IsFinished);
    }

    [Fact]
    public void TheOwnerIsLiftedWithoutTheEffectsWhenNotIgnored()
    {
        var owner = _arena.Place(Area(ignoreOwner: false, floatingHeight: 3f), TEAM_SIDE.BLUE, -10f);
        _arena.Use(owner);
        // Checked before any step, so the lift has to be applied within the use itself.
        Assert.True(owner.velocity.y > 0f);
        _arena.Battle.Step();
        Assert.False(owner.stunt);
    }

    [Fact]
    public void AWallBetweenTheCentreAndAUnitShieldsIt()
    {
        var owner = _arena.Place(Area(), TEAM_SIDE.BLUE, -10f);
        var hidden = _arena.Place(null, TEAM_SIDE.RED, -6f);
        var seen = _arena.Place(null, TEAM_SIDE.RED, -10f, peer: null);
        // Stands 3 to the side of the owner and the hidden unit 4 ahead, both within the scan
        // radius of 6, so only the wall can explain the difference.
        _arena.Move(_arena.A, seen, new Vector3(AbilityArena.Lane - 3f, 0.05f, -10f));
        _arena.A.On(() =>
        {
            var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
            wall.transform.position = new Vector3(AbilityArena.Lane, 1f, -8f);
            wall.AddComponent<BoxCollider>().size = new Vector3(2f, 4f, 0.5f);
            Physics.SyncTransforms();
        });
        _arena.Use(owner);
        _arena.Battle.Step();
        Assert.Equal((false, true), (hidden.stunt, seen.stunt));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheAIUsesItOnceTwoUnitsQualify(int enemies, bool uses)
    {
        var owner = _arena.Place(Area(), TEAM_SIDE.BLUE, -10f);
        for (int i = 0; i < enemies; i++) _arena.Place(null, TEAM_SIDE.RED, -8f + i);
        // This enemy is 30 away, outside the scan radius, and must not count as the second unit in
        // the first case.
        _arena.Place(null, TEAM_SIDE.RED, 20f);
        _arena.A.On(() => owner.TickAbilityAI());
        // A use starts the cooldown, so CanUse turning false is the sign that the AI acted.
        Assert.Equal(uses, !owner.ability!.CanUse());
    }

    // The times, in seconds from now, at which the unit became stunned over 130 frames; before each step the
    // frame's number is passed to the check.
    private List<float> StunStarts(Unit unit, Action<int>? check = null)
    {
        var starts = new List<float>();
        bool was = false;
        for (int frame = 0; frame < 130; frame++)
        {
            // Read before the step, so a stun set by the use itself is recorded at 0. Only the
            // change from free to stunned counts, not each stunned frame.
            if (unit.stunt && !was) starts.Add(frame / 60f);
            was = unit.stunt;
            check?.Invoke(frame);
            _arena.Battle.Step();
        }
        return starts;
    }
}
