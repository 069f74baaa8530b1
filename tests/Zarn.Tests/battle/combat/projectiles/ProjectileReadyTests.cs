using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.Projectile;

namespace Zarn.Tests.battle.combat.projectiles;

/// <summary>A side readied for a launcher's projectiles: as many copies as it can have in flight, woken ahead.
/// </summary>
public sealed class ProjectileReadyTests : IDisposable
{
    private const int Copies = 6;
    private readonly ProjectileArena _arena;

    public ProjectileReadyTests()
    {
        var fuse = ProjectileArena.Asset("Fuse", Trigger.DELAY, 0.25f);
        var slow = ProjectileArena.Asset("Slow", Trigger.DELAY, 0.5f);
        (fuse.useGravity, slow.useGravity) = (false, false);
        _arena = new ProjectileArena(false, fuse, slow);
    }

    public void Dispose() => _arena.Dispose();

    // fire rate (shots a minute), magazine, reload seconds, unlimited ammo, pellets, trigger, delay, copies.
    public static TheoryData<float, int, float, bool, int, Trigger, float, int> Flights => new()
    {
        // A rocket: one shot a magazine and a long reload leave two in flight over its three-second fuse.
        { 40f, 1, 2.5f, false, 1, Trigger.COLLISION_ON_UNIT_OR_DELAY, 3f, 2 },
        { 600f, 30, 1f, false, 1, Trigger.DELAY, 0.5f, 6 },
        { 600f, 30, 1f, false, 3, Trigger.DELAY, 0.5f, 18 },
        { 600f, 30, 1f, false, 1, Trigger.AOE, 0.2f, 6 },
        // Flights with no time bound: a magazine's worth, and the cap without one.
        { 60f, 4, 2f, false, 1, Trigger.PROXIMITY, 0f, 4 },
        { 60f, 4, 2f, true, 1, Trigger.PROXIMITY, 0f, ProjectileManager.MostReadiedPerLauncher },
        { 6000f, 100, 1f, false, 1, Trigger.DELAY, 10f, ProjectileManager.MostReadiedPerLauncher },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void ALauncherIsReadiedForTheCopiesItCanHaveInFlight(
        float fireRate,
        int magazine,
        float reload,
        bool unlimited,
        int pellets,
        Trigger trigger,
        float delay,
        int copies)
    {
        var weapon = Weapon(null, fireRate, magazine, reload);
        (weapon.data.unlimitedAmmo, weapon.data.projectilesPerShot) = (unlimited, pellets);
        var model = _arena.A.On(() => new GameObject("Model").AddComponent<Projectile>());
        (model.trigger, model.delay, model.aoeDuration) = (trigger, delay, 0.3f);
        Assert.Equal(copies, ProjectileManager.MostInFlight(weapon, model));
    }

    [Fact]
    public void ReadiedCopiesServeTheFirstLaunchesAndFlyAsNewOnesDo()
    {
        Unit blue = _arena.Place(TEAM_SIDE.BLUE, -12f), red = _arena.Place(TEAM_SIDE.RED, 12f, x: -14f);
        ProjectileManager readied = _arena.Manager(TEAM_SIDE.BLUE), fresh = _arena.Manager(TEAM_SIDE.RED);
        _arena.Seconds(3f);
        var flown = new Projectile[Copies];
        _arena.A.On(() => readied.Ready(Weapon("Slow", 600f, 30, 1f)));
        int copies = PoolEntries();

        int frames = Fly(readied, blue, "Slow", flown);

        // The launches took the readied copies, and made none.
        Assert.Equal(Copies, copies);
        Assert.Equal(copies, PoolEntries());
        Assert.Equal(Copies, flown.Distinct().Count());
        // They go off on their fuse as copies the pool just made do, on the side that readied nothing: a quarter
        // of a second later than those with the fuse a quarter of a second shorter.
        Assert.Equal(Fly(fresh, red, "Fuse", new Projectile[Copies]) + 15, frames);
    }

    [Fact]
    public void BothSidesReadyingOneTemplateGetEachTheirCopiesAllWokenAhead()
    {
        _arena.Place(TEAM_SIDE.BLUE, -12f);
        _arena.Place(TEAM_SIDE.RED, 12f, x: -14f);
        ProjectileManager blue = _arena.Manager(TEAM_SIDE.BLUE), red = _arena.Manager(TEAM_SIDE.RED);
        _arena.Seconds(1f);

        _arena.A.On(() => blue.Ready(Weapon("Slow", 600f, 30, 1f)));
        _arena.A.On(() => red.Ready(Weapon("Slow", 600f, 30, 1f)));

        // The pool is shared: it holds both sides' copies, not the larger side's.
        var entries = Framework.Pool.GameObjectClonePoolManager.GetPool(PoolName, PoolCapacity).poolables;
        Assert.Equal(2 * Copies, entries.Count);
        // A copy that woke has its own hit-effect model; one that never did still shares the template's, and
        // would wake, and allocate, at its first launch.
        var shared = blue.cachedResources["Slow"].GetComponentInChildren<Projectile>(true)!.hitEffectModel;
        Assert.All(entries, e =>
            Assert.NotSame(shared, e.target.GetComponentInChildren<Projectile>(true)!.hitEffectModel));
    }

    [Fact]
    public void UnitsJoiningTheSideAfterItsLauncherReadiedGrowItsCopiesForTheirHitBoxes()
    {
        _arena.Place(TEAM_SIDE.BLUE, -12f);
        ProjectileManager blue = _arena.Manager(TEAM_SIDE.BLUE);
        _arena.A.On(() => blue.Ready(Weapon("Slow", 600f, 30, 1f)));

        _arena.Place(TEAM_SIDE.BLUE, -8f);
        _arena.Place(TEAM_SIDE.BLUE, -4f);

        var team = _arena.A.Team(TEAM_SIDE.BLUE);
        int hitboxes = team.shootables.Sum(s => s.hitboxes.Count);
        var entries = Framework.Pool.GameObjectClonePoolManager.GetPool(PoolName, PoolCapacity).poolables;
        Assert.Equal(Copies, entries.Count);
        Assert.All(entries, e =>
            Assert.True(e.target.GetComponentInChildren<Projectile>(true)!.ignoredCollider.Capacity >= hitboxes));
    }

    [Fact]
    public void EveryReadiedCopySwitchedOffAtOnceBesideUnitsKeepingTheirSpawnBarriersOffAllocatesNothing()
    {
        const int units = 8;
        // Each unit keeps its side's spawn barrier switched off for its life, and a launch switches its copy off
        // against every hit box of its side: every copy in flight at once holds the most pairs a battle ever does.
        ProjectileArena? battle = null;
        var copies = new List<Collider>();
        var boxes = new List<Collider>();
        try
        {
            long least = Allocations.Least(
                () =>
                {
                    battle?.Dispose();
                    battle = new ProjectileArena(false, ProjectileArena.Asset("Slow", Trigger.DELAY, 0.5f));
                    for (int i = 0; i < units; i++) battle.Place(TEAM_SIDE.BLUE, -12f + 3f * i);
                    ProjectileManager manager = battle.Manager(TEAM_SIDE.BLUE);
                    var weapon = battle.A.On(() => new GameObject("Launcher").AddComponent<Weapon>());
                    weapon.projectile = "Slow";
                    weapon.data = new WeaponData { fireRate = 600f, maxAmmo = 30, reloadTime = 1f };
                    battle.A.On(() => manager.Ready(weapon));
                    copies.Clear();
                    copies.AddRange(Framework.Pool.GameObjectClonePoolManager.GetPool(PoolName, PoolCapacity).poolables
                        .Select(e => e.target.GetComponentInChildren<Collider>(true)!));
                    boxes.Clear();
                    boxes.AddRange(battle.A.Team(TEAM_SIDE.BLUE).shootables.SelectMany(s => s.hitboxes)
                        .Where(box => box && !box.isTrigger));
                },
                () =>
                {
                    foreach (Collider copy in copies)
                    {
                        foreach (Collider box in boxes) Physics.IgnoreCollision(box, copy, true);
                    }
                });

            Assert.Equal(0, least);
            Assert.Equal(Copies, copies.Count);
            Assert.True(battle!.A.On(() => Engine.Current!.PhysicsWorld.Layers.IsPairIgnored(boxes[^1], copies[^1])));
        }
        finally
        {
            battle?.Dispose();
        }
    }

    private static int PoolEntries() =>
        Framework.Pool.GameObjectClonePoolManager.GetPool(PoolName, PoolCapacity).poolables.Count;

    private Weapon Weapon(string? projectile, float fireRate, int magazine, float reload)
    {
        var weapon = _arena.A.On(() => new GameObject("Launcher").AddComponent<Weapon>());
        weapon.projectile = projectile;
        weapon.data = new WeaponData { fireRate = fireRate, maxAmmo = magazine, reloadTime = reload };
        return weapon;
    }

    /// <summary>Launches as many copies at once as flown holds, then frames until all have ended, bounded.</summary>
    private int Fly(ProjectileManager manager, Unit owner, string name, Projectile[] flown)
    {
        var at = owner.transform.position + new Vector3(0f, 2f, 0f);
        for (int i = 0; i < flown.Length; i++)
            flown[i] = manager.Instantiate(name, at, Quaternion.identity, owner.viewID)!;
        for (int frame = 1; frame <= 120; frame++)
        {
            _arena.Battle.Step();
            if (manager.currentProjectiles.Count == 0) return frame;
        }
        throw new InvalidOperationException($"{name} copies did not end within 120 frames.");
    }
}
