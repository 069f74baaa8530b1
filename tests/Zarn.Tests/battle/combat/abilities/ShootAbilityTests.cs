/*
 * Gives a unit a plain weapon with 6 rounds and an ability holding a special set, then follows the
 * swap to that set and back. The use does not swap at once: the swap comes within 0.05 s, and only
 * then does the cooldown start. For the duration of 1 s the weapon fires by itself with the
 * special data, after which its own data returns with a full magazine. The last test checks that
 * units do not share a shipped set.
 */
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The special weapon set: the delayed swap, the reload it cancels, the set given back.</summary>
public sealed class ShootAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private (Unit Unit, Weapon Weapon, ShootAbility Ability) Shooter()
    {
        // The magazine sizes 99 and 6 are far apart, so the ammo count alone tells which set is
        // loaded.
        var special = new WeaponData { maxAmmo = 99 };
        var unit = _arena.Place(new ShootAbility { data = special, duration = 1f, coolDown = 5f }, TEAM_SIDE.BLUE,
            -10f);
        var weapon = _arena.A.On(() =>
        {
            var w = new GameObject("Gun").AddComponent<Weapon>();
            w.data = new WeaponData { maxAmmo = 6, reloadTime = 3f };
            w.hitScan = new HitScan();
            w.currentAmmo = 6;
            w.UpdateData();
            unit.currentWeapon = w;
            // Runs after currentWeapon is assigned, so that the ability is initialised with the
            // weapon in place.
            unit.ability!.Init();
            return w;
        });
        return (unit, weapon, (ShootAbility)unit.ability!);
    }

    [Fact]
    public void AUseDuringAReloadDropsItFiresTheSpecialSetAndGivesTheOwnSetBackFull()
    {
        var (unit, weapon, ability) = Shooter();
        var own = weapon.data;
        _arena.A.On(() =>
        {
            weapon.currentAmmo = 1;
            weapon.Reload(0f);
        });
        Assert.True(weapon.IsReloading);
        _arena.Use(unit);
        // Still usable straight after the use, because the cooldown waits for the swap.
        Assert.True(ability.CanUse());
        _arena.Seconds(0.05f);
        Assert.False(weapon.IsReloading);
        // Loaded from the special set's 99 and already firing.
        Assert.InRange(weapon.currentAmmo, 90, 98);
        Assert.Equal((true, true), (weapon.Shoot, unit.bypassShooting));
        Assert.False(ability.CanUse());
        // Neither this 40 nor the single round left before the reload may come back: the own set
        // has to return with its full 6.
        _arena.A.On(() => weapon.currentAmmo = 40);
        _arena.Seconds(1.05f);
        Assert.Same(own, weapon.data);
        Assert.Equal((6, false, false), (weapon.currentAmmo, weapon.Shoot, unit.bypassShooting));
    }

    [Fact]
    public void AShootUseAfterTheFirstAllocatesNothingAndSwapsAtTheSameTimes()
    {
        var (unit, weapon, ability) = Shooter();
        var own = weapon.data;
        Action use = () => ability.Use();
        _arena.A.On(use);
        // The wait of 6.2 s covers the 1 s duration and the 5 s cooldown, so each measured use can
        // run its full course.
        Assert.Equal(0, Allocations.Least(() => _arena.Seconds(6.2f), () => _arena.A.On(use)));
        // The last measured use has just happened, so its swap is still pending and the own set is
        // in place.
        Assert.Same(own, weapon.data);
        _arena.Seconds(0.05f);
        Assert.Same(ability.data, weapon.data);
        Assert.True(weapon.Shoot);
        // Now 0.95 s after the use, with the special set still loaded; the next 0.1 s passes the 1
        // s mark and brings the own set back.
        _arena.Seconds(0.9f);
        Assert.Same(ability.data, weapon.data);
        _arena.Seconds(0.1f);
        Assert.Same(own, weapon.data);
        Assert.Equal((false, false), (weapon.Shoot, unit.bypassShooting));
    }

    [Fact]
    public void AUnitDeadAtTheSwapStartsNoCooldownAndKeepsItsSet()
    {
        var (unit, weapon, ability) = Shooter();
        var own = weapon.data;
        _arena.Use(unit);
        // Dies between the use and the pending swap, so the swap has to check the unit again when
        // it comes due.
        _arena.A.On(() => unit.alive = false);
        _arena.Seconds(0.1f);
        Assert.True(ability.CanUse());
        Assert.Same(own, weapon.data);
    }

    [Fact]
    public void EachUnitFiresItsOwnCopyOfTheShippedSetBoundToItself()
    {
        var shipped = new WeaponAsset
        {
            name = "Special", data = new WeaponData { maxAmmo = 30 }, hitScan = new HitScan(),
        };
        var template = _arena.A.On(() =>
        {
            // Installed before the settings are read, because they carry only the name "Special";
            // the maxAmmo of 30 checked below shows that the name led to this set.
            WeaponAssets.Install(_arena.A.Engine, new Dictionary<string, WeaponAsset> { ["Special"] = shipped });
            var made = new ShootAbility { duration = 1f, coolDown = 5f };
            using var json = System.Text.Json.JsonDocument.Parse("{\"weapon\": \"Special\"}");
            made.ReadSettings(new AbilitySettings(json.RootElement.Clone()));
            return made;
        });
        var first = (ShootAbility)_arena.Place(template, TEAM_SIDE.BLUE, -10f).ability!;
        var second = (ShootAbility)_arena.Place(template, TEAM_SIDE.BLUE, -6f).ability!;
        Assert.Equal(30, first.data.maxAmmo);
        // Three different objects: the shipped one and one per unit. A shared one would let a
        // change made for one unit reach the others.
        Assert.Equal(3, new object[] { shipped.data, first.data, second.data }.Distinct().Count());
        Assert.Equal(3, new object?[] { shipped.hitScan, first.hitScan, second.hitScan }.Distinct().Count());
        Assert.Same(first.unit, first.hitScan!.shooter);
        Assert.Same(second.unit, second.hitScan!.shooter);
        // Binding a shooter on the shipped hitScan would tie the shared asset to one unit, so it
        // must stay unbound.
        Assert.Null(shipped.hitScan.shooter);
    }
}
