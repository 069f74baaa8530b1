/*
 * Plays the projectile triggers out in simulated time. Each test launches one of the named assets
 * registered in the arena, advances physics with Seconds and asks Ended whether it has gone off.
 * Most waits come in pairs, one ending just short of the expected moment and one just past it, so
 * a changed delay or a changed physics step can break them. xUnit builds a new instance for each
 * test, so the arena, its units and its assets start fresh every time.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.Projectile;

namespace Zarn.Tests.battle.combat.projectiles;

/// <summary>The trigger rules on real physics in the small arena, one offline peer; units stand in the lane.
/// </summary>
public sealed class ProjectileTriggerTests : IDisposable
{
    /// <summary>
    /// Launch finds an asset by the name given here. For the timed triggers the last number is the
    /// delay in seconds: Rebound's 50 outlasts the five seconds of its test, so that only contacts
    /// can end it, and Timed's 10 keeps its delay out of the sea level test.
    /// </summary>
    private readonly ProjectileArena _arena = new(false,
        ProjectileArena.Asset("Rebound", Trigger.REBOUND, 50f),
        ProjectileArena.Asset("OnUnitOrDelay", Trigger.COLLISION_ON_UNIT_OR_DELAY, 1f),
        ProjectileArena.Asset("OnSurface", Trigger.COLLISION_ON_UNIT_OR_DELAY_ON_SURFACE, 1f),
        Floating(ProjectileArena.Asset("Mine", Trigger.PROXIMITY, 0f)),
        Radius(ProjectileArena.Asset("MineAndDelay", Trigger.PROXIMITY_AND_DELAY, 2f), 4f),
        Floating(ProjectileArena.Asset("Floating", Trigger.COLLISION_ON_UNIT_OR_DELAY_ON_SURFACE, 1f)),
        ProjectileArena.Asset("Timed", Trigger.DELAY, 10f),
        Guided(ProjectileArena.Asset("Guided", Trigger.DELAY, 0.5f)));

    private readonly Unit _owner;

    /// <summary>
    /// The owner is blue, which makes the blue unit of the mine test an ally and the red one an
    /// enemy.
    /// </summary>
    public ProjectileTriggerTests() => _owner = _arena.Place(TEAM_SIDE.BLUE, -12f);

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Like the two helpers below, changes the asset and returns it, so that the call can be nested
    /// in the arena's argument list.
    /// </summary>
    private static ProjectileAsset Guided(ProjectileAsset asset)
    {
        (asset.isGuidedProjectile, asset.useGravity) = (true, false);
        return asset;
    }

    private static ProjectileAsset Radius(ProjectileAsset asset, float radius)
    {
        asset.explosionScanRadius = radius;
        return asset;
    }

    private static ProjectileAsset Floating(ProjectileAsset asset)
    {
        asset.useGravity = false;
        return asset;
    }

    [Fact]
    public void AReboundProjectileGoesOffAtItsFifthSurfaceContact()
    {
        // The platform is 1 m thick around y = 4, so its top lies at 4.5, half a metre below the
        // launch height.
        var platform = _arena.Wall(new Vector3(ProjectileArena.Lane, 4f, 0f), new Vector3(4f, 1f, 4f));
        var bomb = _arena.Launch("Rebound", _owner, new Vector3(ProjectileArena.Lane, 5f, 0f));
        for (int contact = 1; contact <= 5; contact++)
        {
            Assert.False(_arena.Ended(bomb), "ended before contact " + contact);
            _arena.Seconds(1f);
            Assert.Equal(contact, (int)bomb.currentRebounds);
            // The fifth contact ends the projectile, so there is nothing left to lift.
            if (contact < 5) Lift(bomb);
        }
        Assert.True(_arena.Ended(bomb));
        Assert.True(platform);
    }

    /// <summary>
    /// Puts the projectile back at its launch height with no speed left, so that each round is the
    /// same drop and adds one contact. The sync makes physics see the moved transform before the
    /// next step.
    /// </summary>
    private void Lift(Projectile projectile) => _arena.A.On(() =>
    {
        projectile.transform.position = new Vector3(ProjectileArena.Lane, 5f, 0f);
        projectile.body!.velocity = Vector3.zero;
        Physics.SyncTransforms();
    });

    [Fact]
    public void OnUnitOrDelayLiesOnTheGroundUntilItsDelayFromTheLaunch()
    {
        var grenade = _arena.Launch("OnUnitOrDelay", _owner, new Vector3(ProjectileArena.Lane, 0.5f, 0f));
        // 0.9 s and then 1.05 s bracket the 1 s delay. The grenade touches the ground early on,
        // and that contact must neither set it off nor restart the count.
        _arena.Seconds(0.9f);
        Assert.False(_arena.Ended(grenade));
        _arena.Seconds(0.15f);
        Assert.True(_arena.Ended(grenade));
    }

    [Fact]
    public void OnSurfaceCountsFromTheFirstContactAndNeverGoesOffUntouched()
    {
        // Without gravity this one hangs at 3 m and touches nothing, so it must outlive its 1 s
        // delay by far: 5.3 s in all.
        var floating = _arena.Launch("Floating", _owner, new Vector3(ProjectileArena.Lane, 3f, 4f));
        var dropped = _arena.Launch("OnSurface", _owner, new Vector3(ProjectileArena.Lane, 3f, 0f));
        // The fall takes about 0.75 s; the count of 1 s starts at the landing.
        _arena.Seconds(1.3f);
        Assert.False(_arena.Ended(dropped));
        _arena.Seconds(1f);
        Assert.True(_arena.Ended(dropped));
        _arena.Seconds(3f);
        Assert.False(_arena.Ended(floating));
    }

    [Fact]
    public void AMineSticksOnTheWallsNormalAndAnEnemyNotAnAllySetsItOffWithinAProximityPeriod()
    {
        _arena.Wall(new Vector3(ProjectileArena.Lane, 1f, 3f), new Vector3(4f, 2f, 0.5f));
        var mine = _arena.Launch("Mine", _owner, new Vector3(ProjectileArena.Lane, 1f, 2f));
        // The wall's near face is at 3 - 0.25 = 2.75, so the mine has 0.75 m to go, about 0.19 s
        // at 4 m/s. It then stays there with its up axis along the face's normal, -z.
        _arena.A.On(() => mine.body!.velocity = new Vector3(0f, 0f, 4f));
        _arena.Seconds(0.5f);
        Assert.True(mine.body!.isKinematic);
        Assert.Equal(-1f, mine.transform.up.z, 2);
        Assert.Equal(2.75f, mine.transform.position.z, 1);
        var ally = _arena.Place(TEAM_SIDE.BLUE, 1f);
        _arena.Seconds(1f);
        Assert.False(_arena.Ended(mine));
        var enemy = _arena.Place(TEAM_SIDE.RED, 6f);
        // About 1.6 m from the mine across the ground, on its side of the wall.
        _arena.Move(enemy, new Vector3(ProjectileArena.Lane + 1f, 0.05f, 1.5f));
        _arena.Seconds(0.32f);
        Assert.True(_arena.Ended(mine));
        Assert.True(ally.alive);
    }

    [Fact]
    public void ProximityAndDelayGoesOffShortlyAfterAnEnemyComesNear()
    {
        var mine = _arena.Launch("MineAndDelay", _owner, new Vector3(ProjectileArena.Lane, 0.5f, 0f));
        _arena.Seconds(0.5f);
        // At 2, the enemy is inside the scan radius of 4 set on this asset.
        var enemy = _arena.Place(TEAM_SIDE.RED, 2f);
        // Within one proximity period and the 0.1 s that follow, long before the launch delay of 2 s.
        _arena.Seconds(0.42f);
        Assert.True(_arena.Ended(mine));
        Assert.Equal(enemy.maxHP - 10f, enemy.HP);
    }

    [Fact]
    public void AGuidedProjectileTakesTheControlledUnitsViewAndHandsItBackWhenItGoesOff()
    {
        // The owner must be the controlled player before the launch, because the launch moves
        // control from that player to the projectile.
        _arena.A.On(() => _arena.A.Gameplay.controlledPlayer = _owner);
        var guided = _arena.Launch("Guided", _owner, new Vector3(ProjectileArena.Lane, 2f, -10f));
        Assert.Same(guided, _arena.A.Gameplay.controlledProjectile);
        Assert.Null(_arena.A.Gameplay.controlledPlayer);
        _arena.Seconds(0.6f);
        Assert.True(_arena.Ended(guided));
        Assert.Same(_owner, _arena.A.Gameplay.controlledPlayer);
        Assert.Null(_arena.A.Gameplay.controlledProjectile);
    }

    [Fact]
    public void FallingBelowTheSeaLevelSetsItOffWhereItIs()
    {
        var timed = _arena.Launch("Timed", _owner, new Vector3(ProjectileArena.Lane, 0.5f, 0f));
        _arena.Seconds(0.5f);
        Assert.False(_arena.Ended(timed));
        // Raising the sea to 1 m puts the resting projectile below it, so a single step must end
        // it. The effect's height of 0.1 to 0.2 shows that it went off where it lay, not at the
        // surface.
        _arena.A.On(() => _arena.A.Level.seaLevel = 1f);
        _arena.Battle.Step();
        Assert.True(_arena.Ended(timed));
        var (name, at) = _arena.A.FxPlayed.Last();
        Assert.Equal("Explosion", name);
        Assert.InRange(at.y, 0.1f, 0.2f);
    }
}
