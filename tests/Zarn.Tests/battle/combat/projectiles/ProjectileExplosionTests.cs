/*
 * Sets projectiles off through `CheckDamages` and checks who loses health, who is pushed and what
 * is left in flight. The templates other than Cloud carry a 30-second fuse, far longer than a test
 * runs, so `Explode` decides when a blast happens; Cloud ticks on its own clock and is only
 * stepped. The constructor puts the blue owner at z = -12, outside the blasts near z = 0, and
 * tests launch through `LaunchAt`, which needs that owner. Health is read right after `Explode`,
 * without stepping a frame.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.Projectile;

namespace Zarn.Tests.battle.combat.projectiles;

/// <summary>Explosions, area scans, area ticks and sub-projectiles on real physics, one offline peer.</summary>
public sealed class ProjectileExplosionTests : IDisposable
{
    private const float Lane = ProjectileArena.Lane;
    private readonly ProjectileArena _arena = new(false, Blast(), Lone(), Cluster(), Shard(), Cloud());
    private readonly Unit _owner;

    public ProjectileExplosionTests() => _owner = _arena.Place(TEAM_SIDE.BLUE, -12f);

    public void Dispose() => _arena.Dispose();

    private static ProjectileAsset Blast()
    {
        var asset = ProjectileArena.Asset("Blast", Trigger.DELAY, 30f);
        asset.explosionScanRadius = 4f;
        asset.useGravity = false;
        // Power falls from 50 at distance 0 to 10 at the end of the range interval and stays
        // there: the tests expect 50 from a direct hit and 10 from an enemy standing at z = 2.5.
        asset.hitEffectModel.damageEffect = new DamageEffect
        {
            rangeInterval = new(0f, 0.3f), powerInterval = new(50f, 10f),
        };
        asset.hitEffectModel.push = true;
        asset.hitEffectModel.pushEffect = new PushEffect { powerInterval = new(5f, 5f) };
        return asset;
    }

    private static ProjectileAsset Lone()
    {
        var asset = ProjectileArena.Asset("Lone", Trigger.DELAY, 30f);
        (asset.onExplosionSpawnPrefab, asset.numberToSpawn, asset.useGravity) = ("Shard", 3, false);
        return asset;
    }

    private static ProjectileAsset Cluster()
    {
        var asset = ProjectileArena.Asset("Cluster", Trigger.DELAY, 30f);
        (asset.onExplosionSpawnPrefab, asset.numberToSpawn, asset.useGravity) = ("Shard", 7, false);
        return asset;
    }

    private static ProjectileAsset Shard()
    {
        var asset = ProjectileArena.Asset("Shard", Trigger.DELAY, 30f);
        asset.useGravity = false;
        return asset;
    }

    private static ProjectileAsset Cloud()
    {
        // Three seconds at one tick a second give ticks at 0, 1 and 2 seconds, then a closing scan
        // when the duration runs out.
        var asset = ProjectileArena.Asset("Cloud", Trigger.AOE, 0f);
        (asset.explosionScanRadius, asset.aoeDuration, asset.aoeTicksInterval) = (4f, 3f, 1f);
        return asset;
    }

    private Projectile LaunchAt(string name, Vector3 position, float yaw = 0f)
    {
        var projectile = _arena.Launch(name, _owner, position, Quaternion.Euler(0f, yaw, 0f));
        _arena.Battle.Step();
        return projectile;
    }

    private void Explode(Projectile projectile) =>
        _arena.A.On(() => projectile.CheckDamages(projectile.transform.position));

    /// <summary>
    /// Only entries still in the manager's live table count, so a projectile that has exploded
    /// drops out.
    /// </summary>
    private List<Projectile> Live(string name) =>
        _arena.Manager(TEAM_SIDE.BLUE).currentProjectiles.Values.Where(p => p.name.StartsWith(name)).ToList();

    /// <summary>
    /// Near lies 2 from the blast and far 9, against a scan radius of 4. The waits are 27 and then
    /// 6 frames, so near must end between 0.45 and 0.55 seconds; its own fuse of 30 seconds cannot
    /// be the cause.
    /// </summary>
    [Fact]
    public void TheBlastSetsOffAnotherProjectileInReachHalfASecondLater()
    {
        var near = LaunchAt("Shard", new Vector3(Lane, 1f, 2f));
        var far = LaunchAt("Shard", new Vector3(Lane, 1f, 9f));
        var blast = LaunchAt("Blast", new Vector3(Lane, 1f, 0f));
        Explode(blast);
        _arena.Seconds(0.45f);
        Assert.False(_arena.Ended(near));
        _arena.Seconds(0.1f);
        Assert.True(_arena.Ended(near));
        Assert.False(_arena.Ended(far));
    }

    [Fact]
    public void NoRadiusStrikesNothingButStillEndsAndReleasesItsSubProjectiles()
    {
        // The enemy stands almost on top of the projectile, so full health shows that nothing was
        // scanned, not that the target was out of reach.
        var enemy = _arena.Place(TEAM_SIDE.RED, 0.6f);
        var lone = LaunchAt("Lone", new Vector3(Lane, 1f, 0f));
        Explode(lone);
        Assert.True(_arena.Ended(lone));
        Assert.Equal(enemy.maxHP, enemy.HP);
        Assert.Equal(3, Live("Shard").Count);
    }

    [Fact]
    public void SevenSubProjectilesSitAtSeventhsOfACircleWithYawsSteppingByFiftyOneDegrees()
    {
        var cluster = LaunchAt("Cluster", new Vector3(Lane, 2f, 0f), yaw: 30f);
        // Read before the explosion, which ends the cluster.
        Vector3 centre = cluster.body!.position;
        Explode(cluster);
        var shards = Live("Shard");
        Assert.Equal(7, shards.Count);
        for (int j = 0; j < 7; j++)
        {
            // Positions use the exact seventh, about 51.43 degrees, and ignore the cluster's yaw,
            // while the shards' yaws start from that yaw and step by a whole 51. For j = 1 the
            // offset is about (0.62, 0.2, 0.78) and the yaw 81; for j = 6 the yaw is 336.
            float theta = j * (360f / 7f) * Mathf.Deg2Rad;
            var expected = centre + new Vector3(MathF.Cos(theta), 0.2f, MathF.Sin(theta));
            var shard = shards.Single(s => (s.transform.position - expected).magnitude < 0.01f);
            Assert.Equal((30f + j * 51f) % 360f, shard.transform.rotation.eulerAngles.y, 1);
        }
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 0f)]
    public void AWallBetweenTheBlastAndATargetBlocksTheAreaScan(bool wall, float damage)
    {
        var enemy = _arena.Place(TEAM_SIDE.RED, 2.5f);
        // The wall fills z from 1.05 to 1.35 and y from -0.5 to 2.5, which cuts the line from the
        // blast at z = 0 to the enemy at z = 2.5.
        if (wall) _arena.Wall(new Vector3(Lane, 1f, 1.2f), new Vector3(3f, 3f, 0.3f));
        var blast = LaunchAt("Blast", new Vector3(Lane, 1f, 0f));
        Explode(blast);
        Assert.Equal(enemy.maxHP - damage, enemy.HP);
    }

    [Fact]
    public void ACollidersHoldingTheProjectileIsADirectHitWithTheEmptyTag()
    {
        var enemy = _arena.Place(TEAM_SIDE.RED, 0f);
        var head = enemy.hitboxes.Single(h => h.CompareTag("Head"));
        var blast = LaunchAt("Blast", head.bounds.center);
        _arena.A.On(() =>
        {
            // `LaunchAt` has stepped a frame since the head's centre was read, so the projectile
            // is centred again and physics synced before the scan looks for colliders holding it.
            blast.transform.position = head.bounds.center;
            Physics.SyncTransforms();
        });
        Explode(blast);
        // Distance 0 gives the full 50; the "Head" tag would have doubled it.
        Assert.Equal(enemy.maxHP - 50f, enemy.HP);
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, true, true)]
    public void OwnSideGetsNoDamageAndIsPushedOnlyWhenTheRulesAllow(
        bool ignoreTeam,
        bool ignoreOwner,
        bool teammatePushed,
        bool ownerPushed)
    {
        // Teammate, enemy and owner each stand 1.5 from the blast on different sides, so reach and
        // shielding are alike and only the two ignore flags can tell them apart. The enemy is the
        // control: it is hurt and pushed in all four cases.
        var teammate = _arena.Place(TEAM_SIDE.BLUE, 1.5f);
        var enemy = _arena.Place(TEAM_SIDE.RED, 0f, x: Lane + 1.5f);
        _arena.Move(_owner, new Vector3(Lane, 0.05f, -1.5f));
        var blast = LaunchAt("Blast", new Vector3(Lane, 1f, 0f));
        (blast.ignoreTeam, blast.ignoreOwner) = (ignoreTeam, ignoreOwner);
        // Cleared just before the blast, so a set flag can only come from its push.
        _owner.projected = teammate.projected = false;
        Explode(blast);
        Assert.Equal((teammatePushed, ownerPushed, true), (teammate.projected, _owner.projected, enemy.projected));
        Assert.Equal((teammate.maxHP, _owner.maxHP), (teammate.HP, _owner.HP));
        Assert.True(enemy.HP < enemy.maxHP);
    }

    [Fact]
    public void AreaTicksStrikeAtZeroOneAndTwoSecondsAndTheClosingScanOnlyNewcomers()
    {
        var early = _arena.Place(TEAM_SIDE.RED, 1.5f);
        var cloud = LaunchAt("Cloud", new Vector3(Lane, 0.3f, 0f));
        float max = early.maxHP;
        _arena.Seconds(0.5f);
        Assert.Equal(max - 10f, early.HP);
        _arena.Seconds(1f);
        Assert.Equal(max - 20f, early.HP);
        _arena.Seconds(1f);
        Assert.Equal(max - 30f, early.HP);
        // Late arrives after the tick at 2 seconds, so only the closing scan at 3 can reach it and
        // cost it 10. Early was struck by the ticks and must not pay a fourth time.
        var late = _arena.Place(TEAM_SIDE.RED, -1.5f);
        Assert.False(_arena.Ended(cloud));
        _arena.Seconds(0.6f);
        Assert.True(_arena.Ended(cloud));
        Assert.Equal((max - 30f, max - 10f), (early.HP, late.HP));
    }
}
