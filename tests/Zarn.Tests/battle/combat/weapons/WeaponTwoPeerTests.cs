using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>A fire on peer A (blue) at peer B's red unit, over the in-memory relay.</summary>
public sealed class WeaponTwoPeerTests : IDisposable
{
    private readonly BattlePeers _battle = new();

    public void Dispose() => _battle.Dispose();

    private static Weapon Arm(BattlePeers.Peer peer, Unit unit) => peer.On(() =>
    {
        var gun = new GameObject("Gun");
        gun.transform.SetParent(unit.transform, false);
        var weapon = gun.AddComponent<Weapon>();
        weapon.data = new WeaponData { projectilesPerShot = 2, spread = false, recoil = false };
        weapon.hitScan = new HitScan
        {
            hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 10f) } },
        };
        weapon.currentAmmo = weapon.data.maxAmmo;
        weapon.UpdateData();
        weapon.ConfigureWeapon();
        unit.currentWeapon = weapon;
        return weapon;
    });

    [Fact]
    public void BothPeersDrawTheFireAndTheOwnerWritesTheHit()
    {
        var shooter = _battle.A.Spawn("Rifle");
        var target = _battle.B!.Spawn("Rifle");
        _battle.Step(10);
        var gunA = Arm(_battle.A, shooter);
        Arm(_battle.B, _battle.B.Copy(shooter.viewID));
        var targetOnA = _battle.A.Copy(target.viewID);
        float full = target.HP;
        _battle.A.On(() =>
        {
            var aim = new GameObject("Aim").transform;
            Vector3 at = targetOnA.hitboxes[0].bounds.center;
            aim.position = at - new Vector3(0f, 0f, 6f);
            aim.rotation = Quaternion.LookRotation(at - aim.position);
            gunA.pivot = aim;
            Physics.SyncTransforms();
            gunA.Fire(1);
        });
        _battle.Step(6);
        var shownOnA = _battle.A.FxPlayed.Where(p => p.Name == "BulletTrails" || p.Name == "Bodyshot").ToList();
        var shownOnB = _battle.B.FxPlayed.Where(p => p.Name == "BulletTrails" || p.Name == "Bodyshot").ToList();
        Assert.Equal(4, shownOnA.Count);
        Assert.Equal(shownOnA.Select(p => (p.Name, p.Position)), shownOnB.Select(p => (p.Name, p.Position)));
        Assert.Equal(full - 20f, target.HP);
        Assert.Equal(full - 20f, targetOnA.HP);
    }
}
