/*
 * Sends a unit down the lane with a dash and checks how far it goes, whom it hits and when it
 * hands control back. Dasher builds the unit facing along +z, so progress is simply the change in
 * z. While the dash runs, overrideMovementsAxis is zero and blocks normal movement; it must return
 * to one however the dash ends.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The dash on real physics steps in the small arena's open lane.</summary>
public sealed class DashAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private Unit Dasher(float duration, float distance, float vertical = 0.5f)
    {
        var unit = _arena.Place(new DashAbility
        {
            duration = duration, coolDown = 5f, movementSpeed = 10f, maxDashDistance = distance,
            collisionRadius = 1.5f, verticalPushDirection = vertical,
            hitEffectModel = new HitEffectModel
            {
                damages = true, damageEffect = { powerInterval = new(30f, 30f) },
                push = true, pushEffect = { powerInterval = new(4f, 4f) },
            },
        }, TEAM_SIDE.BLUE, -10f);
        _arena.A.On(() => unit.transform.rotation = Quaternion.identity);
        return unit;
    }

    [Theory]
    [InlineData(0.3f, 100f, 3f)]
    [InlineData(5f, 2f, 2f)]
    public void ItStopsOnTheChargeTimeOrOnArrivalAndGivesTheMovementBack(float duration, float distance, float moved)
    {
        var unit = Dasher(duration, distance);
        float start = unit.transform.position.z;
        _arena.Use(unit);
        _arena.Battle.Step();
        Assert.Equal(Vector3.zero, unit.overrideMovementsAxis);
        _arena.Seconds(duration + 0.2f);
        // Zero decimals compares whole metres, which leaves room for a physics step more or less.
        Assert.Equal(moved, unit.transform.position.z - start, 0);
        Assert.Equal(Vector3.one, unit.overrideMovementsAxis);
        Assert.Null(((DashAbility)unit.ability!).dashRoutine);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void EachTargetIsHitOnceAndPushedWithTheVerticalPart(float vertical)
    {
        var unit = Dasher(1f, 8f, vertical);
        var enemy = _arena.Place(null, TEAM_SIDE.RED, -6f);
        var mate = _arena.Place(null, TEAM_SIDE.BLUE, -7f);
        // Passes within 0.8 of the mate, inside the collision radius of 1.5, so it is spared for
        // its team and not for its distance.
        _arena.Move(_arena.A, mate, new Vector3(AbilityArena.Lane + 0.8f, 0.05f, -7f));
        // Lets the dasher run through the enemy instead of being stopped by its body, so the two
        // overlap for many frames and a repeated hit would show as more than 30 damage.
        _arena.A.On(() => Physics.IgnoreCollision(unit.characterController!, enemy.characterController!));
        _arena.Use(unit);
        float lifted = 0f;
        for (int i = 0; i < 70; i++)
        {
            _arena.Battle.Step();
            // Keeps the peak, because the upward speed need not last until the final frame.
            lifted = MathF.Max(lifted, enemy.velocity.y);
        }
        Assert.Equal(enemy.maxHP - 30f, enemy.HP);
        Assert.Equal(mate.maxHP, mate.HP);
        Assert.Equal(vertical > 0f, lifted > 0.5f);
    }

    [Fact]
    public void DeathEndsTheDash()
    {
        var unit = Dasher(2f, 100f);
        _arena.Use(unit);
        _arena.Seconds(0.2f);
        _arena.A.On(() => unit.ability!.OnUnitDied());
        float at = unit.transform.position.z;
        _arena.Seconds(0.5f);
        // An unbroken dash would add about 5 in this half second, so an unchanged z shows that it
        // ended.
        Assert.Equal(at, unit.transform.position.z, 1);
        Assert.Equal(Vector3.one, unit.overrideMovementsAxis);
        var rows = unit.ability!.GetMenuDescription(null);
        Assert.Equal(["Distance 100m"], rows.Select(r => r.name + " " + r.description));
    }
}
