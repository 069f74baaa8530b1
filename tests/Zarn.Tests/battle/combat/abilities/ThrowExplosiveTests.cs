/*
 * Throws "Mine" projectiles from a blue unit and counts what stays alive. The constructor
 * registers the asset, Thrower builds a ThrowExplosive that names it as prefab, and each use is
 * followed by steps in which the throw takes place. Results are read from two places: the
 * ability's own concurrentProjectiles, which the cap governs, and the blue team's
 * ProjectileManager.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.combat.projectiles;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The thrown explosive: the delayed throw from the head and the cap on live projectiles.</summary>
public sealed class ThrowExplosiveTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    /// <summary>
    /// The 60 s delay outlasts each test here, so a mine that disappears was ended by the cap and
    /// not by its own trigger.
    /// </summary>
    public ThrowExplosiveTests() =>
        _arena.AddProjectiles(ProjectileArena.Asset("Mine", Projectile.Trigger.DELAY, delay: 60f));

    public void Dispose() => _arena.Dispose();

    private Unit Thrower(float duration, int max = 10) => _arena.Place(new ThrowExplosive
    {
        duration = duration, projectileThrow = { prefab = "Mine", maxConcurrent = max, offset = new Vector3(0, 0, 1) },
    }, TEAM_SIDE.BLUE, -10f);

    private ProjectileManager Manager => _arena.A.On(() => ProjectileManager.For(_arena.A.Team(TEAM_SIDE.BLUE)));

    [Fact]
    public void TheEleventhThrowSilentlyEndsTheFirstAtTheOrigin()
    {
        var unit = Thrower(0f);
        var live = ((ThrowExplosive)unit.ability!).projectileThrow.concurrentProjectiles;
        var thrown = new List<Projectile>();
        for (int i = 0; i < 11; i++)
        {
            _arena.Use(unit);
            _arena.Battle.Step(2);
            // The newest projectile is the last in the list, so it must be picked up after each
            // throw, before the next one is appended.
            thrown.Add(live[^1]);
        }
        Assert.Equal(10, live.Count);
        // With a cap of 10, the eleventh throw drops thrown[0] and leaves the second to the
        // eleventh in throwing order.
        Assert.Equal(thrown.Skip(1), live);
        Assert.DoesNotContain(thrown[0], Manager.currentProjectiles.Values);
        Assert.DoesNotContain("Explosion", _arena.A.Sounds);
        // Eleven different objects: the last throw did not take over the instance of the mine it
        // displaced.
        Assert.Equal(11, thrown.Distinct().Count());
    }

    [Fact]
    public void ASpawnedThrowerIsReadiedForItsLiveCopiesAndItsThrowsMakeNone()
    {
        var unit = Thrower(0f, max: 3);
        _arena.Battle.Step(2);
        var pool = Framework.Pool.GameObjectClonePoolManager.GetPool(Projectile.PoolName, Projectile.PoolCapacity);
        // The limit, and the one thrown before the oldest ends.
        Assert.Equal(4, pool.poolables.Count);

        // Six throws under a cap of 3 end three older mines, yet the pool still holds 4 copies, so
        // later throws reuse copies instead of creating them.
        for (int i = 0; i < 6; i++)
        {
            _arena.Use(unit);
            _arena.Battle.Step(2);
        }

        Assert.Equal(4, pool.poolables.Count);
        Assert.Equal(3, ((ThrowExplosive)unit.ability!).projectileThrow.concurrentProjectiles.Count);
    }

    [Fact]
    public void TheThrowWaitsForTheUseTimeAndADeadUnitThrowsNothing()
    {
        var unit = Thrower(1f);
        _arena.Use(unit);
        _arena.Seconds(0.9f);
        Assert.Empty(Manager.currentProjectiles);
        _arena.Seconds(0.2f);
        Assert.Single(Manager.currentProjectiles);
        // The first mine is still live from here on, so the final Single shows that the dead
        // unit's use added no second one.
        _arena.A.On(() => unit.ability!.Reset());
        _arena.Use(unit);
        _arena.A.On(() => unit.alive = false);
        _arena.Seconds(1.2f);
        Assert.Single(Manager.currentProjectiles);
    }

    [Theory]
    [InlineData(QuorData.AI_MODE.ENGAGE_TARGET, true)]
    [InlineData(QuorData.AI_MODE.ATTACK, false)]
    public void TheAIThrowsOnlyWhileEngagingATargetItHasAcquired(QuorData.AI_MODE mode, bool thrown)
    {
        var unit = Thrower(0f);
        var live = ((ThrowExplosive)unit.ability!).projectileThrow.concurrentProjectiles;
        _arena.A.On(() =>
        {
            unit.controller = new AIController { activeMode = mode };
            // Both rows get the same long acquisition time, which leaves the AI mode as the only
            // difference between throwing and not throwing.
            unit.currentAcquisitionTime = 100f;
            unit.ability!.CheckIfAIShouldUse();
        });
        _arena.Battle.Step(2);
        Assert.Equal(thrown ? 1 : 0, live.Count);
    }
}
