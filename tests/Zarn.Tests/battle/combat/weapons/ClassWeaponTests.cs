/*
 * Follows a weapon from the content file to the hands of a spawned unit on one offline peer.
 * RegisterRifle loads the repository's weapons and registers a class with the weapon name the test
 * picks; it has to run before Spawn, which looks the class up by its ID. Two battle steps then
 * pass before the unit is inspected. Problems are expected as entries in the peer's Errors, not as
 * exceptions.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>Spawned units take their class's authored weapon, each a copy of its own.</summary>
public sealed class ClassWeaponTests : IDisposable
{
    private readonly BattlePeers _battle = new(twoPeers: false);

    public void Dispose() => _battle.Dispose();

    private BattlePeers.Peer Peer => _battle.A;

    private void RegisterRifle(string weapon) => Peer.On(() =>
    {
        WeaponAssets.Load(Peer.Engine, Path.Combine(ShippedContent.FindRepositoryRoot(), "content"));
        BattleClasses.Register([new UnitClassData
        {
            ID = "Rifle", character = "CharacterRifle", weapon = weapon, walkSpeed = 9f, bodyScale = 1f,
        }]);
    });

    [Fact]
    public void EachSpawnedUnitHangsItsOwnCopyOfTheClassWeaponUnderItsPivot()
    {
        RegisterRifle("WeaponRifle");
        var first = Peer.Spawn(TEAM_SIDE.BLUE, "Rifle");
        var second = Peer.Spawn(TEAM_SIDE.RED, "Rifle");
        _battle.Step(2);

        foreach (var unit in new[] { first, second })
        {
            var weapon = unit.currentWeapon!;
            Assert.NotNull(weapon);
            Assert.Same(unit.weaponPivot!.transform, weapon.transform.parent);
            Assert.Same(unit, weapon.unit);
            // The rate of 380 comes from the repository's content, so a change of that weapon's
            // data has to be matched here.
            Assert.Equal(380f, weapon.data.fireRate);
            Assert.Same(unit, weapon.hitScan!.shooter);
        }
        // Both units have the same class, so a shared hit-scan or effect model would carry one
        // unit's shooter and binding over to the other.
        Assert.NotSame(first.currentWeapon!.hitScan, second.currentWeapon!.hitScan);
        Assert.NotSame(first.currentWeapon.hitScan!.hitEffectModel, second.currentWeapon.hitScan!.hitEffectModel);
    }

    [Fact]
    public void AClassNamingAnUnknownWeaponSpawnsUnarmedAndSaysSo()
    {
        RegisterRifle("WeaponNobodyMade");
        var unit = Peer.Spawn(TEAM_SIDE.BLUE, "Rifle");
        _battle.Step(2);

        Assert.Null(unit.currentWeapon);
        Assert.Contains(Peer.Errors, e => e.Contains("WeaponNobodyMade"));
    }

    [Fact]
    public void AMissingWeaponsFileInstallsNoneAndSaysSo()
    {
        // The folder is expected not to exist, so loading has to cope with a missing file and name
        // it in the error.
        Peer.On(() => WeaponAssets.Load(Peer.Engine, Path.Combine(Path.GetTempPath(), "no-content-here")));

        Assert.Empty(Peer.On(() => WeaponAssets.All));
        Assert.Contains(Peer.Errors, e => e.Contains(WeaponAssets.FileName));
    }
}
