using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The special weapon set: the delayed swap, the reload it cancels, the set given back.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ShootAbilityTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private (Unit Unit, Weapon Weapon, ShootAbility Ability) Shooter()
    {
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
        Assert.True(ability.CanUse());
        _arena.Seconds(0.05f);
        Assert.False(weapon.IsReloading);
        // Loaded from the special set's 99 and already firing.
        Assert.InRange(weapon.currentAmmo, 90, 98);
        Assert.Equal((true, true), (weapon.Shoot, unit.bypassShooting));
        Assert.False(ability.CanUse());
        _arena.A.On(() => weapon.currentAmmo = 40);
        _arena.Seconds(1.05f);
        Assert.Same(own, weapon.data);
        Assert.Equal((6, false, false), (weapon.currentAmmo, weapon.Shoot, unit.bypassShooting));
    }

    [Fact]
    public void AUnitDeadAtTheSwapStartsNoCooldownAndKeepsItsSet()
    {
        var (unit, weapon, ability) = Shooter();
        var own = weapon.data;
        _arena.Use(unit);
        _arena.A.On(() => unit.alive = false);
        _arena.Seconds(0.1f);
        Assert.True(ability.CanUse());
        Assert.Same(own, weapon.data);
    }
}
