using System.Collections;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.Projectile;

namespace Zarn.Tests.battle.combat.projectiles;

/// <summary>A projectile's timed explosion and its life cycle through the pool, on one offline peer.</summary>
public sealed class ProjectileCycleTests : IDisposable
{
    private static readonly Vector3 At = new(ProjectileArena.Lane, 2f, 5f);
    private readonly ProjectileArena _arena;
    private readonly ProjectileManager _manager;
    private readonly Unit _owner;

    public ProjectileCycleTests()
    {
        var fuse = ProjectileArena.Asset("Fuse", Trigger.DELAY, 0.25f);
        (fuse.useGravity, fuse.explosionScanRadius) = (false, 2f);
        var slow = ProjectileArena.Asset("Slow", Trigger.DELAY, 0.5f);
        slow.useGravity = false;
        var drop = ProjectileArena.Asset("Drop", Trigger.COLLISION_ON_ANY);
        _arena = new ProjectileArena(false, fuse, slow, drop);
        _owner = _arena.Place(TEAM_SIDE.BLUE, -12f);
        _manager = _arena.Manager(TEAM_SIDE.BLUE);
    }

    public void Dispose() => _arena.Dispose();

    private Projectile Launch(string name) => _manager.Instantiate(name, At, Quaternion.identity, _owner.viewID)!;

    /// <summary>Frames until the projectile has ended, bounded.</summary>
    private int FramesUntilEnded(Projectile projectile)
    {
        for (int frame = 1; frame <= 120; frame++)
        {
            _arena.Battle.Step();
            if (!_manager.currentProjectiles.ContainsValue(projectile)) return frame;
        }
        throw new InvalidOperationException($"{projectile.name} did not end within 120 frames.");
    }

    [Theory]
    [InlineData("Fuse")]
    [InlineData("Slow")]
    public void ADelayedExplosionGoesOffInTheFrameARoutinesWaitWouldResume(string name)
    {
        var clock = _arena.A.On(() => new GameObject("Clock").AddComponent<FrameClock>());
        var projectile = Launch(name);
        clock.StartCoroutine(clock.Wait(projectile.delay));
        int ended = FramesUntilEnded(projectile);
        Assert.Equal(clock.Resumed, ended);
    }

    [Fact]
    public void ALaunchAndItsFlightAllocateNothing()
    {
        // Past the unit's first seconds, whose own frames allocate.
        _arena.Seconds(3f);
        var projectile = Launch("Slow");
        _arena.Battle.Step(2);
        // A relaunch of the live copy: its impulse and delay countdown, then 20 of its 30 frames of flight.
        Assert.Equal(0, Allocations.Least(() =>
        {
            projectile.Init(_owner.viewID);
            _arena.Battle.Step(20);
        }));
        Assert.Equal(10, FramesUntilEnded(projectile));
    }

    [Theory]
    [InlineData("Fuse")]
    [InlineData("Drop")]
    public void AProjectileThatGoesOffAndComesBackOutOfThePoolAllocatesNothing(string name)
    {
        _arena.Seconds(3f);
        // Every id drawn once, so whichever a launch draws, its text exists already.
        for (int i = 0; i < ProjectileManager.MaxLiveIds; i++) _manager.GenerateGUID();
        _manager.cachedGUIDs.Clear();
        // The first copy is made here; each run below takes it out of the pool, flies it and sets it off (on its
        // fuse, or on touching the ground), and parks it again.
        Projectile first = Launch(name);
        FramesUntilEnded(first);
        Projectile again = null!;
        Assert.Equal(0, Allocations.Least(() => FramesUntilEnded(again = Launch(name))));
        Assert.Same(first, again);
    }

    // The pool outlives battles: a parked copy that still named its owner, its manager or whom it touched kept a
    // finished battle's units alive until it flew again.
    [Theory]
    [InlineData("Fuse")]
    [InlineData("Drop")]
    public void AParkedCopyHoldsNothingOfItsLaunch(string name)
    {
        var target = _arena.Place(TEAM_SIDE.RED, 0f);
        Projectile projectile = _manager.Instantiate(name, At, Quaternion.identity, _owner.viewID, null, _ => { })!;
        projectile.touchedShootables.Add(target);
        Assert.Same(_owner, projectile.owner);
        Assert.NotEmpty(projectile.ignoredCollider);
        FramesUntilEnded(projectile);
        Assert.Null(projectile.owner);
        Assert.Null(projectile.manager);
        Assert.Null(projectile.onExplosionCallback);
        Assert.Null(projectile.hitEffectModel.shooter);
        Assert.Empty(projectile.touchedShootables);
        Assert.Empty(projectile.ignoredCollider);
    }

    /// <summary>Counts the frames until a step routine's time wait resumes.</summary>
    private sealed class FrameClock : Behaviour
    {
        public int Resumed { get; private set; }

        public IEnumerator Wait(float seconds)
        {
            int started = Time.frameCount;
            yield return new WaitForSeconds(seconds);
            Resumed = Time.frameCount - started;
        }
    }
}
