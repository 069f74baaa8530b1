using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>Fires shown from their hit records on one offline peer, where "ShootGraph" runs at once.</summary>
public sealed class WeaponShotTests : IDisposable
{
    private const float Lane = 14f;
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;
    private readonly Unit _shooter;
    private readonly Unit _target;
    private readonly Weapon _weapon;

    public WeaponShotTests()
    {
        _peer = _battle.A;
        _shooter = Place(TEAM_SIDE.BLUE, -5f);
        _target = Place(TEAM_SIDE.RED, 5f);
        _weapon = Arm(_shooter, 3);
    }

    public void Dispose() => _battle.Dispose();

    private Unit Place(TEAM_SIDE side, float z, Unit.ControllerType type = Unit.ControllerType.DUMMY)
    {
        var unit = _peer.Spawn(side, "Rifle", 0, type);
        _battle.Step(2);
        _peer.On(() =>
        {
            unit.transform.position = new Vector3(Lane, 0.05f, z);
            Physics.SyncTransforms();
        });
        return unit;
    }

    private Weapon Arm(Unit unit, int pellets) => _peer.On(() =>
    {
        var gun = new GameObject("Gun");
        gun.transform.SetParent(unit.transform, false);
        var weapon = gun.AddComponent<Weapon>();
        weapon.data = new WeaponData { projectilesPerShot = pellets, spread = false, recoil = false };
        weapon.hitScan = new HitScan
        {
            hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 10f) } },
        };
        weapon.currentAmmo = weapon.data.maxAmmo;
        weapon.UpdateData();
        weapon.ConfigureWeapon();
        var pivot = new GameObject("Aim").transform;
        pivot.position = new Vector3(Lane, 1f, -4f);
        weapon.pivot = pivot;
        unit.currentWeapon = weapon;
        return weapon;
    });

    private int Played(string name) => _peer.FxPlayed.Count(p => p.Name == name);

    private void Fire() => _peer.On(() =>
    {
        Physics.SyncTransforms();
        _weapon.Fire(1);
    });

    [Fact]
    public void AThreePelletFireSendsThreeRecordsAndDrawsEach()
    {
        float before = _target.HP;
        Fire();
        Assert.Equal(3, _weapon.pIndx);
        Assert.Equal((3, 3), (Played("BulletTrails"), Played("Bodyshot")));
        Assert.Equal(before - 30f, _target.HP);
        Assert.Equal(29, _weapon.currentAmmo);
    }

    [Fact]
    public void AReceiverReadsOnlyTheCountedRecords()
    {
        Fire();
        var bytes = (byte[])_weapon.hitScan!.hitScanDataByteBuffer.Clone();
        Assert.Equal(832, bytes.Length);
        // Leftovers past the counted records must not be shown: mark them as head shots.
        var stale = new HitData { material = MaterialHit.HEAD };
        for (int i = 3; i < 16; i++) stale.Serialize(bytes.AsSpan(i * HitData.SIZE));
        _peer.FxPlayed.Clear();
        var receiver = new HitScan();
        _peer.On(() => receiver.HandleGraphs(bytes, 3, Vector3.zero));
        Assert.Equal((3, 3, 0), (Played("BulletTrails"), Played("Bodyshot"), Played("Headshot")));
        Assert.Equal(_weapon.hitScan.hitScanData[..3], receiver.hitScanData[..3]);
    }

    [Fact]
    public void ImpactsAndTheirSoundsFollowTheMaterial()
    {
        _peer.On(() => _target.ActivateArmor(100f, 5f, false));
        Fire();
        Assert.Equal(3, Played("ArmorImpact"));
        Assert.Equal(3, _peer.Sounds.Count(s => s == "Ricochet"));
        _peer.On(() => _weapon.pivot!.rotation = Quaternion.Euler(90f, 0f, 0f));
        Fire();
        Assert.Equal(3, Played("EnvImpact"));
        Assert.Contains("EnvImpacts", _peer.Sounds);
    }

    [Fact]
    public void AMissDrawsItsTrailWithoutAnImpact()
    {
        _peer.On(() => _weapon.pivot!.rotation = Quaternion.Euler(-90f, 0f, 0f));
        Fire();
        Assert.Equal(3, Played("BulletTrails"));
        Assert.Equal(3, _peer.FxPlayed.Count);
    }

    [Fact]
    public void APelletPastTheLocalHumanPlaysNearBullet()
    {
        var human = Place(TEAM_SIDE.BLUE, 20f, Unit.ControllerType.HUMAN);
        _peer.On(() => human.OnIsControlledByHuman(true));
        var enemyGun = Arm(_target, 1);
        _peer.On(() =>
        {
            enemyGun.pivot!.position = human.transform.position + new Vector3(0f, 1f, -8f);
            Physics.SyncTransforms();
            enemyGun.Fire(1);
        });
        Assert.Contains("NearBullet", _peer.Sounds);
    }

    [Fact]
    public void ARefusedCountShowsNothing()
    {
        _peer.On(() => _weapon.ShootGraph(new byte[52], 2));
        Assert.Empty(_peer.FxPlayed);
        Assert.Contains(_peer.Errors, e => e.Contains("ShootGraph refused"));
    }
}
