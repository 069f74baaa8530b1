using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>The fire cycle on a stepped clock, on a bare weapon (no unit, no hit mode): shots are counted by the
/// ammunition they spend.</summary>
public sealed class WeaponFireTests : IDisposable
{
    private readonly GameHost _host = new(new EngineSettings { RandomSeed = 3 });
    private readonly Weapon _weapon;

    public WeaponFireTests() => _weapon = new GameObject("Gun").AddComponent<Weapon>();

    public void Dispose() => _host.Dispose();

    private void Arm(WeaponData data)
    {
        _weapon.data = data;
        _weapon.currentAmmo = data.maxAmmo;
        _weapon.UpdateData();
    }

    private int Spent => _weapon.data.maxAmmo - _weapon.currentAmmo;

    /// <summary>Steps frames, pressing while the trigger is held or a burst runs, as the unit's step does.</summary>
    private void Run(int frames, float dt)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Engine.Step(dt);
            if (_weapon.Shoot || _weapon.InBurst) _weapon.TriggerPress();
        }
    }

    [Fact]
    public void LongFramesFireSeveralDueShotsWithoutDrift()
    {
        Arm(new WeaponData { fireRate = 650f, maxAmmo = 1000 });
        _host.Engine.Step(0.3f);
        _weapon.Shoot = true;
        _weapon.TriggerPress();
        Assert.Equal(1, Spent);
        Run(1, 0.3f);
        Assert.Equal(4, Spent);
        Run(32, 0.3f);
        // 9.9 s after the first shot at 60/650 s a shot: 107 more, however the frames cut the time.
        Assert.Equal(108, Spent);
    }

    [Fact]
    public void ABurstGoesOnAfterReleaseThenPausesAFullInterval()
    {
        Arm(new WeaponData { fireRate = 60f, burst = 3, burstFireRate = 600f, maxAmmo = 30 });
        _host.Engine.Step(0.05f);
        _weapon.Shoot = true;
        _weapon.TriggerPress();
        _weapon.Shoot = false;
        Run(8, 0.05f);
        Assert.Equal(3, Spent);
        Assert.False(_weapon.InBurst);
        _weapon.Shoot = true;
        Run(10, 0.05f);
        Assert.Equal(3, Spent);
        Run(12, 0.05f);
        Assert.Equal(6, Spent);
    }

    [Fact]
    public void TheWindUpDelaysTheShot()
    {
        Arm(new WeaponData { fireRate = 60f, fireDelay = 0.5f });
        _host.Engine.Step(0.05f);
        _weapon.Shoot = true;
        _weapon.TriggerPress();
        Run(9, 0.05f);
        Assert.Equal(0, Spent);
        Run(2, 0.05f);
        Assert.Equal(1, Spent);
    }

    [Fact]
    public void RunningDryFiresOnlyWhatTheMagazineHoldsThenReloads()
    {
        Arm(new WeaponData { fireRate = 650f, maxAmmo = 2, reloadDelay = 0.1f, reloadTime = 0.5f });
        _host.Engine.Step(0.3f);
        _weapon.Shoot = true;
        _weapon.TriggerPress();
        Run(1, 0.3f);
        Assert.Equal(0, _weapon.currentAmmo);
        Assert.True(_weapon.IsReloading);
        _weapon.Shoot = false;
        Run(13, 0.05f);
        Assert.Equal(2, _weapon.currentAmmo);
        Assert.False(_weapon.IsReloading);
    }

    [Fact]
    public void TheLastShotOfAWeaponSwitchedOffStartsNoReloadAndSwitchingOnRefillsIt()
    {
        Arm(new WeaponData { fireRate = 650f, maxAmmo = 1, reloadDelay = 0.1f, reloadTime = 0.5f });
        var errors = new List<string>();
        Action<string, string, LogKind> listen = (message, _, kind) =>
        {
            if (kind == LogKind.Error && message.Contains("'Gun'", StringComparison.Ordinal))
                lock (errors) errors.Add(message);
        };
        Application.logMessageReceived += listen;
        try
        {
            _weapon.gameObject.SetActive(false);
            _weapon.Fire(1);
        }
        finally
        {
            Application.logMessageReceived -= listen;
        }
        Assert.Empty(errors);
        Assert.Equal((0, false), (_weapon.currentAmmo, _weapon.IsReloading));
        _weapon.gameObject.SetActive(true);
        Assert.Equal(1, _weapon.currentAmmo);
    }

    [Fact]
    public void AOneByOneReloadTakesTheDelayAndOneReloadTimePerRound()
    {
        Arm(new WeaponData { maxAmmo = 30, magazine = false, reloadDelay = 0.1f, reloadTime = 0.5f });
        _weapon.currentAmmo = 28;
        _weapon.Reload(_weapon.data.reloadDelay);
        _weapon.Reload(0f); // a reload under way is not restarted
        Run(21, 0.05f);
        Assert.Equal(29, _weapon.currentAmmo);
        Run(2, 0.05f);
        Assert.Equal(30, _weapon.currentAmmo);
        Assert.False(_weapon.IsReloading);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachReloadAndWindUpWaitsForTheLengthItsDataGivesAtTheTime(bool magazine)
    {
        Arm(new WeaponData { maxAmmo = 1, magazine = magazine, reloadDelay = 0.1f, reloadTime = 0.5f });
        _weapon.currentAmmo = 0;
        _weapon.Reload(0.1f);
        Run(13, 0.05f);
        Assert.False(_weapon.IsReloading);
        // The same weapon with other timings: the next cycle must not keep the first one's lengths.
        (_weapon.data.reloadTime, _weapon.data.fireDelay, _weapon.data.fireRate) = (0.2f, 0.3f, 60f);
        _weapon.UpdateData();
        _weapon.currentAmmo = 0;
        _weapon.Reload(0f);
        Run(3, 0.05f);
        Assert.True(_weapon.IsReloading);
        Run(2, 0.05f);
        Assert.Equal((1, false), (_weapon.currentAmmo, _weapon.IsReloading));
        _weapon.Shoot = true;
        _weapon.TriggerPress();
        Run(5, 0.05f);
        Assert.Equal(1, _weapon.currentAmmo);
        Run(2, 0.05f);
        Assert.Equal(0, _weapon.currentAmmo);
    }

    [Fact]
    public void TheDefaultConeBakesToAbout2Point634Degrees()
    {
        Arm(new WeaponData());
        Assert.Equal(2.634f, _weapon.bakedAcquMagn, 3);
    }

    [Fact]
    public void TheMenuRowsCarryTheirExactNames()
    {
        _weapon.hitScan = new HitScan
        {
            hitEffectModel = new HitEffectModel
            {
                damages = true, damageEffect = { powerInterval = new Vector2(20f, 20f) },
                push = true, pushEffect = { powerInterval = new Vector2(4f, 1f) },
                heal = true, healEffect = { power = 2f },
            },
        };
        Arm(new WeaponData { projectilesPerShot = 3 });
        var rows = _weapon.GetMenuDescription(null).Select(r => (r.name, r.description));
        Assert.Equal(
            [("Ammo", "30"), ("Reload Time", "1.5"), ("Fire rate", "650"), ("BulletsPer Shot", "3"),
                ("Damages", "20"), ("Push", "4"), ("Heal", "2")],
            rows);
    }

    [Fact]
    public void AFireWithoutAUnitIsNotShown()
    {
        Arm(new WeaponData());
        _weapon.ShootGraph(null, 0);
        Assert.Contains(_host.Console.Lines, l => l.Kind == LogKind.Error
            && l.Message == "unit is null but receiving RPC");
    }
    [Fact]
    public void AStoppedReloadsHandleLeavesTheNextReloadRunning()
    {
        Arm(new WeaponData { maxAmmo = 2, reloadDelay = 0.1f, reloadTime = 0.5f });
        _weapon.currentAmmo = 0;
        _weapon.Reload(0.1f);
        RoutineRun first = _weapon.reloadRoutine!.Value;
        // As the shoot ability drops a reload.
        first.Stop();
        _weapon.reloadRoutine = null;

        _weapon.Reload(0.1f);
        first.Stop();

        Assert.True(_weapon.IsReloading);
        Run(13, 0.05f);
        Assert.Equal((2, false), (_weapon.currentAmmo, _weapon.IsReloading));
        Assert.True(first.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReloadsAndWindUpsAfterTheFirstAllocateNothing(bool magazine)
    {
        Arm(new WeaponData { fireRate = 600f, maxAmmo = 2, magazine = magazine, fireDelay = 0.2f, reloadTime = 0.5f });
        void Cycle()
        {
            _weapon.currentAmmo = 0;
            _weapon.Reload(0.1f);
            _weapon.reloadRoutine?.Stop();
            _weapon.reloadRoutine = null;
            _weapon.currentAmmo = 2;
            _weapon.lastShootTime = -100f;
            _weapon.TriggerPress();
        }
        Cycle();
        Run(20, 0.05f);

        Assert.Equal(0, Allocations.Least(Cycle));
        Assert.NotNull(_weapon.fireDelayedRoutine);
    }
    [Fact]
    public void EachHitFreezeEndsAtItsOwnTimeAndLaterOnesAllocateNothing()
    {
        _weapon.animator = _weapon.gameObject.AddComponent<Animator>();
        _weapon.OnHit(0.25f, false);
        Run(2, 0.05f);
        _weapon.OnHit(0.3f, false);
        Run(2, 0.05f);
        Assert.Equal(0f, _weapon.animator.speed);

        // The first freeze ends on time: the second one does not put its end off.
        Run(1, 0.05f);
        Assert.Equal(1f, _weapon.animator.speed);
        Run(4, 0.05f);
        Assert.Equal(0, Allocations.Least(() =>
        {
            _weapon.OnHit(0.1f, false);
            _weapon.OnHit(0.1f, false);
        }));
        Assert.Equal(0f, _weapon.animator.speed);
    }
}
