using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>The per-frame recoil and spread timers, the muzzle flash and the damage-per-time figure of a bare
/// weapon (no unit) on a stepped clock.</summary>
public sealed class WeaponTimerTests : IDisposable
{
    private readonly GameHost _host = new(new EngineSettings { RandomSeed = 5 });
    private readonly Weapon _weapon;

    public WeaponTimerTests() => _weapon = new GameObject("Gun").AddComponent<Weapon>();

    public void Dispose() => _host.Dispose();

    private void Arm(WeaponData data)
    {
        _weapon.data = data;
        _weapon.currentAmmo = data.maxAmmo;
        _weapon.UpdateData();
    }

    [Fact]
    public void AConfiguredWeaponsFirstReloadAllocatesNothing()
    {
        // Another weapon reloads first, so the measured start runs no code for the first time.
        var other = new GameObject("Other").AddComponent<Weapon>();
        foreach (var weapon in new[] { other, _weapon })
        {
            weapon.Configure(new WeaponAsset { data = new WeaponData { maxAmmo = 3, reloadTime = 0.5f } });
            weapon.currentAmmo = 0;
        }
        other.Reload(0f);

        Assert.Equal(0, Allocations.Least(() => _weapon.Reload(0f), runs: 1));
        Assert.True(_weapon.IsReloading);
        _host.Step(0.1f, 10);
        Assert.Equal(3, _weapon.currentAmmo);
    }

    [Fact]
    public void RecoilAndSpreadHoldThroughTheirFalloffThenReset()
    {
        Arm(new WeaponData { recoilFalloff = 0.3f, spreadFalloff = 0.5f, recoilRecoveryRate = 7f, maxAmmo = 100 });
        _weapon.pivot = new GameObject("Aim").transform;
        _host.Engine.Step(0.1f);
        _weapon.Fire(3);
        Assert.Equal(0.3f, _weapon.currentRecoilIncrement, 4);
        Assert.Equal(0.3f, _weapon.currentSpreadIncrement, 4);
        // Frames of 0.08 s: the recoil timer passes 0.3 s in its fourth frame and resets in the fifth; the spread
        // timer passes 0.5 s in its seventh and resets in the eighth.
        _host.Step(0.08f, 4);
        Assert.Equal(0f, _weapon.currentRecoilRecoveryRate);
        Assert.Equal(0.3f, _weapon.currentRecoilIncrement, 4);
        _host.Step(0.08f, 1);
        Assert.Equal(7f, _weapon.currentRecoilRecoveryRate);
        Assert.Equal(0f, _weapon.currentRecoilIncrement);
        _host.Step(0.08f, 2);
        Assert.Equal(0.3f, _weapon.currentSpreadIncrement, 4);
        _host.Step(0.08f, 1);
        Assert.Equal(0f, _weapon.currentSpreadIncrement);
        // A shot after the reset starts again from the least spread.
        _weapon.Fire(1);
        Assert.Equal(_weapon.data.spreadMin, _weapon.currentSpread, 5);
    }

    [Fact]
    public void SpreadReachesItsMostAfterTenPelletsInQuickSuccession()
    {
        Arm(new WeaponData { spreadMin = 0.5f, spreadMax = 2f, spreadIncrement = 0.1f, maxAmmo = 100 });
        _weapon.Fire(10);
        Assert.Equal(1.85f, _weapon.currentSpread, 4);
        _weapon.Fire(1);
        Assert.Equal(2f, _weapon.currentSpread, 4);
    }

    [Fact]
    public void TheFirstPersonFlashShowsForItsDurationRolledWithinItsRange()
    {
        Arm(new WeaponData { muzzleDuration = 0.1f, muzzleRotationRange = new Vector2(10f, 20f) });
        var muzzle = new GameObject("Muzzle").transform;
        var flash = new GameObject("Flash");
        flash.transform.SetParent(muzzle, false);
        flash.SetActive(false);
        _weapon.muzzle = muzzle;
        _weapon.firstPerson = true;
        _weapon.StartMuzzle(Weapon.MuzzleDelay);
        _host.Step(0.02f, 1);
        Assert.False(flash.activeSelf);
        _host.Step(0.02f, 2);
        Assert.True(flash.activeSelf);
        float roll = flash.transform.localEulerAngles.z;
        Assert.InRange(roll, 10f, 20f);
        _host.Step(0.02f, 3);
        Assert.True(flash.activeSelf);
        _host.Step(0.02f, 3);
        Assert.False(flash.activeSelf);
        Assert.False(_weapon.MuzzlePending);
        // Every shot shows a flash: showing one must leave no garbage.
        Assert.Equal(0, Allocations.Least(() =>
        {
            _weapon.StartMuzzle(Weapon.MuzzleDelay);
            _host.Step(0.02f, 9);
        }));
        Assert.False(flash.activeSelf);
    }

    [Fact]
    public void AnEmitterTakesThePlaceOfTheFlashObject()
    {
        Arm(new WeaponData());
        var muzzle = new GameObject("Muzzle").transform;
        var flash = new GameObject("Flash");
        flash.transform.SetParent(muzzle, false);
        flash.SetActive(false);
        _weapon.muzzle = muzzle;
        _weapon.muzzleEmitter = new GameObject("Fx").AddComponent<ParticleSystem>();
        _weapon.firstPerson = true;
        _weapon.HandleMuzzle(true);
        Assert.True(_weapon.muzzleEmitter.isPlaying);
        Assert.False(flash.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InThirdPersonTheBodysWorldMuzzleFlashesForItsDurationAndTheViewModelsStaysDark(bool worldEmitter)
    {
        Arm(new WeaponData { muzzleDuration = 0.1f, muzzleRotationRange = new Vector2(10f, 20f) });
        _weapon.muzzle = new GameObject("Muzzle").transform;
        var viewFlash = DarkFlash(_weapon.muzzle);
        var character = new GameObject("Body").AddComponent<Character>();
        character.worldMuzzle = new GameObject(Character.WorldMuzzleName).transform;
        var worldFlash = DarkFlash(character.worldMuzzle);
        var emitter = worldEmitter ? new GameObject("WorldFx").AddComponent<ParticleSystem>() : null;
        character.worldMuzzleEmitter = emitter;
        var holder = new GameObject("Unit");
        holder.SetActive(false);
        _weapon.unit = holder.AddComponent<TestUnit>();
        _weapon.unit.character = character;
        _weapon.firstPerson = false;

        _weapon.StartMuzzle(Weapon.MuzzleDelay);
        _host.Step(0.02f, 3);
        // An emitter plays in place of the flash object; either way the first-person flash stays off.
        Assert.Equal((!worldEmitter, worldEmitter), (worldFlash.activeSelf, emitter?.isPlaying ?? false));
        Assert.False(viewFlash.activeSelf);
        Assert.Equal(0f, worldFlash.transform.localEulerAngles.z);
        _host.Step(0.02f, 6);
        Assert.False(worldFlash.activeSelf);
        Assert.False(viewFlash.activeSelf);
        Assert.False(_weapon.MuzzlePending);
    }

    private static GameObject DarkFlash(Transform muzzle)
    {
        var flash = new GameObject("Flash");
        flash.transform.SetParent(muzzle, false);
        flash.SetActive(false);
        return flash;
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void CasesAreEjectedByTheAnimationEventInFirstPersonOnly(bool firstPerson, bool active, int expected)
    {
        Arm(new WeaponData());
        var cases = new GameObject("Cases").AddComponent<ParticleSystem>();
        _weapon.casesEmitter = cases;
        Assert.False(cases.main.loop);
        cases.gameObject.SetActive(active);
        _weapon.firstPerson = firstPerson;
        _weapon.gameObject.SendMessage(nameof(Weapon.EmitCase), 2);
        Assert.Equal(expected, cases.particleCount);
    }

    public static TheoryData<string, float, float> DpsRows => new()
    {
        // mode, multiplier, expected: 20 × m × 600 × 2 / (2 × 30 / 600 + 60)
        { "hitscan", 1f, 24000f / 60.1f },
        { "hitscan", 1.5f, 36000f / 60.1f },
        { "melee", 1f, 24000f / 60.1f },
        { "projectile", 2f, 48000f / 60.1f },
        { "none", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(DpsRows))]
    public void DamagePerTimeUsesTheModeEffectAndTheMagazineCycle(string mode, float multiplier, float expected)
    {
        var effect = new HitEffectModel { damages = true, damageEffect = { powerInterval = new Vector2(20f, 20f) } };
        switch (mode)
        {
            case "hitscan": _weapon.hitScan = new HitScan { hitEffectModel = effect }; break;
            case "melee": _weapon.meleeSweep = new StillSweep(effect); break;
            case "projectile":
                _weapon.projectile = "Rocket";
                _weapon.hitScan = new HitScan { hitEffectModel = new HitEffectModel() };
                _weapon.ProjectileEffect = effect;
                break;
        }
        Arm(new WeaponData { fireRate = 600f, projectilesPerShot = 2, reloadTime = 2f, maxAmmo = 30 });
        Assert.Equal(expected, _weapon.GetMaxDPS(multiplier), 3);
    }

    private sealed class StillSweep(HitEffectModel effect) : IMeleeSweep
    {
        public HitEffectModel hitEffectModel => effect;

        public void Init(Unit shooter, string weaponName) { }

        public void Sweep(Weapon weapon, float damageMult) { }
    }
}
