/*
 * Uses the speed and jump abilities on a single unit and checks that what they change is put back
 * at the right moment. Both write to the unit's own class values, such as midAirSpeed, and a jump
 * also changes gravityMultiplier. Speed is undone by time, a jump already by landing. The expected
 * 9, 6 and 5 are the Rifle's normal walking, mid-air and engaging speeds.
 */
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>Speed, jump and teleport on one offline peer, on real physics in the small arena.</summary>
public sealed class MovementAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Theory]
    [InlineData(320f)]
    [InlineData(10f)]
    public void TheSpeedAIUsesItTheMomentItIsReadyWhateverItsHealthAndTheSpeedsComeBackAfterDuration(float hp)
    {
        var speed = new SpeedAbility { moveSpeed = 20f, duration = 2f, coolDown = 5f };
        var unit = _arena.Place(speed, TEAM_SIDE.BLUE, -10f);
        var c = unit.currentClass!;
        _arena.A.On(() => unit.HP = hp);
        _arena.A.On(() => unit.TickAbilityAI());
        Assert.Equal((20f, 20f, 20f), (c.walkSpeed, c.midAirSpeed, c.engagingTargetSpeed));
        // The shared Rifle entry must keep its 9: the ability changes the unit's own copy, or
        // other units of that class would speed up too.
        Assert.Equal(9f, GameplayManager.classes["Rifle"].walkSpeed);
        // The unit is marked dead before the duration ends, which shows that the speeds are
        // restored even then.
        _arena.A.On(() => unit.alive = false);
        _arena.Seconds(2.1f);
        Assert.Equal((9f, 6f, 5f), (c.walkSpeed, c.midAirSpeed, c.engagingTargetSpeed));
    }

    [Fact]
    public void ASpeedUseAfterTheFirstAllocatesNothingAndItsSpeedsComeBackAfterDuration()
    {
        var unit = _arena.Place(new SpeedAbility { moveSpeed = 20f, duration = 2f, coolDown = 5f }, TEAM_SIDE.BLUE,
            -10f);
        var c = unit.currentClass!;
        // Built once up front, so that creating the delegate is not counted as an allocation of
        // the use.
        Action use = () => unit.ability!.Use();
        _arena.A.On(use);
        // The wait of 7.1 s outlasts the 2 s duration plus the 5 s cooldown, so the measured use
        // is a real one. The use comes last, and the times below count from it.
        Assert.Equal(0, Allocations.Least(() => _arena.Seconds(7.1f), () => _arena.A.On(use)));
        Assert.Equal(20f, c.walkSpeed);
        _arena.Seconds(1.9f);
        Assert.Equal(20f, c.midAirSpeed);
        _arena.Seconds(0.2f);
        Assert.Equal((9f, 6f, 5f), (c.walkSpeed, c.midAirSpeed, c.engagingTargetSpeed));
    }

    private Unit Jumper(JumpAbility jump) => _arena.Place(jump, TEAM_SIDE.BLUE, -10f);

    [Fact]
    public void AnEarlyLandingRestoresTheAirSpeedAndGravityAtOnce()
    {
        var unit = Jumper(new JumpAbility { airSpeed = 12f, gravMultiplier = 0.5f, duration = 5f, coolDown = 1f });
        float gravity = unit.gravityMultiplier;
        _arena.Use(unit);
        Assert.Equal(12f, unit.currentClass!.midAirSpeed);
        _arena.Seconds(0.3f);
        Assert.False(unit.previouslyGrounded);
        bool fell = false;
        // At most 180 frames, or 3 s, after the first 0.3 s: still short of the 5 s duration, so a
        // restore seen here is caused by the landing and not by the clock.
        for (int i = 0; i < 180 && !unit.previouslyGrounded; i++)
        {
            _arena.Battle.Step();
            // The reduced gravity is looked for during the flight, since it is already back to
            // normal once the loop ends.
            fell |= unit.gravityMultiplier == 0.5f;
        }
        Assert.True(fell);
        Assert.True(unit.previouslyGrounded);
        Assert.Equal((6f, gravity), (unit.currentClass.midAirSpeed, unit.gravityMultiplier));
        Assert.False(((JumpAbility)unit.ability!).isJumping);
        Assert.Contains(JumpAbility.LaunchSound, _arena.A.Sounds);
    }

    [Fact]
    public void APounceReplacesTheVelocityAlongTheLevelledView()
    {
        var unit = Jumper(new JumpAbility
        {
            usePounce = true, forceDirection = new Vector3(0f, 0.5f, 1f), forceStrength = 10f, duration = 1f,
        });
        _arena.A.On(() =>
        {
            unit.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            unit.velocity = new Vector3(0f, 0f, -30f);
            unit.ability!.Use();
        });
        // A yaw of 90 degrees turns forward into +x, so (0, 0.5, 1) * 10 becomes (10, 5, 0). The
        // direction is not normalised, and the earlier -30 along z is gone, not added to.
        Assert.Equal(10f, unit.velocity.x, 3);
        Assert.Equal(5f, unit.velocity.y, 3);
        Assert.Equal(0f, unit.velocity.z, 3);
        Assert.Equal(unit.viewID, unit.pusherID);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 250f)]
    public void ArmourComesOnlyWithAPositiveDuration(float armorDuration, float expected)
    {
        var unit = Jumper(new JumpAbility { armorDuration = armorDuration, armorPoints = 250f, duration = 1f });
        _arena.A.On(() => unit.armor = 0f);
        _arena.Use(unit);
        _arena.Battle.Step();
        Assert.Equal(expected, unit.armor);
        // Despite its name, the field holds about the full duration right after the use; one
        // decimal allows for the step just taken.
        Assert.Equal(expected > 0f ? armorDuration : 0f, unit.armorElapsedTime, 1);
    }
}
