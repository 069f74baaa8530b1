/*
 * Applies hit effects from a blue shooter to red units and reads the outcome from their health,
 * status effects and played particles. Tests build a model, bind it to the shooter through Bound
 * and then call its Apply methods; the last test sends the hit message itself. With a single
 * offline peer the calls take effect at once, so the results are read without stepping the battle.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>Hit effects sent as remote calls on one offline peer, where they apply at once.</summary>
public sealed class HitEffectArenaTests : IDisposable
{
    private const float Lane = 14f;
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;
    private readonly Unit _shooter;
    private readonly Unit _target;

    public HitEffectArenaTests()
    {
        _peer = _battle.A;
        _shooter = Place(TEAM_SIDE.BLUE, Lane, -5f);
        _target = Place(TEAM_SIDE.RED, Lane, 5f);
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Lets two battle steps pass after the spawn before moving the unit to its spot, then syncs so
    /// that physics queries see it there.
    /// </summary>
    private Unit Place(TEAM_SIDE side, float x, float z)
    {
        var unit = _peer.Spawn(side, "Rifle");
        _battle.Step(2);
        _peer.On(() =>
        {
            unit.transform.position = new Vector3(x, 0.05f, z);
            Physics.SyncTransforms();
        });
        return unit;
    }

    /// <summary>
    /// Binding gives the model its shooter and the source name "TestGun", which later shows up in
    /// status effect IDs.
    /// </summary>
    private HitEffectModel Bound(HitEffectModel model)
    {
        _peer.On(() => model.BindData(_shooter, "TestGun"));
        return model;
    }

    [Fact]
    public void ChainDamageFollowsTheRegistryPastAWallUpToItsCount()
    {
        // All three stand 3 m from the target, well inside the chain range of 10, so only the wall
        // and the count of 2 can decide who is hit.
        var first = Place(TEAM_SIDE.RED, Lane + 3f, 5f);
        var second = Place(TEAM_SIDE.RED, Lane - 3f, 5f);
        var third = Place(TEAM_SIDE.RED, Lane, 8f);
        _peer.On(() =>
        {
            var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
            wall.transform.position = new Vector3(Lane + 1.5f, 1f, 5f);
            wall.AddComponent<BoxCollider>().size = new Vector3(0.3f, 4f, 2f);
            Physics.SyncTransforms();
            _peer.AddEffect("fxChain");
        });
        var model = Bound(new HitEffectModel
        {
            chainDamage = true,
            chainDamageEffect = { powerInterval = new(5f, 5f), chainRange = 10f, targetCount = 2,
                particleName = "fxChain" },
        });
        float full = _target.HP;
        _peer.On(() => model.ApplyDamages(_target, 10f, _shooter.viewID, 2f, string.Empty));
        Assert.Equal(full, _target.HP);
        // The unit behind the wall at Lane + 1.5 keeps its health and the two links go to the
        // others, each losing 5 × 2 = 10. The target itself loses nothing because the model's own
        // damages are off.
        Assert.Equal((full, full - 10f, full - 10f), (first.HP, second.HP, third.HP));
        var link = _peer.FxPlayed.First(p => p.Name == "fxChain");
        Assert.Equal(_target.GetTargetTransform().position, link.Position);
    }

    [Fact]
    public void FallOffDamageTimesTheSendersMultiplierMeetsTheReceiversFactors()
    {
        // 12.5 m is halfway from 5 to 20, since 7.5 / 15 = 0.5, and halfway from 30 down to 10 is
        // 20.
        var model = Bound(new HitEffectModel
        {
            damages = true, damageEffect = { rangeInterval = new(5f, 20f), powerInterval = new(30f, 10f) },
        });
        float full = _target.HP;
        _peer.On(() => model.ApplyDamages(_target, 12.5f, _shooter.viewID, 1.5f, "Head"));
        // 20 at 12.5 m, × 1.5 on the sender, × 2 for the head on the receiver.
        Assert.Equal(full - 60f, _target.HP, 3);
    }

    [Fact]
    public void HealsAndStatusEffectsReachTheirUnits()
    {
        var model = Bound(new HitEffectModel
        {
            heal = true, healEffect = { power = 10f },
            addSpeedEffect = true, speedEffect = { modificator = 0.5f, duration = 2f },
        });
        // The shooter is hurt first so that the heal has room below the maximum. A heal power of
        // 10 is a percentage, giving back a tenth of maxHP.
        _peer.On(() => _shooter.HP -= 100f);
        float hurt = _shooter.HP;
        _peer.On(() =>
        {
            model.ApplyHeal();
            model.AddStatusEffects(_target, 1f);
        });
        Assert.Equal(hurt + _shooter.maxHP * 0.1f, _shooter.HP, 3);
        var slow = Assert.Single(_target.speedEffects);
        // The ID joins the shooter's view ID and the source name.
        Assert.Equal((0.5f, _shooter.viewID + "_TestGun"), (slow.modificator, slow.ID));
    }

    /// <summary>
    /// The weapon's highest power is 10. A report of 11 is still applied in full, while 50 is
    /// dropped whole and not cut down to a limit.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(11f, true)]
    [InlineData(50f, false)]
    public void AHitIsBoundedByTheShootersWeapon(float power, bool applied)
    {
        _peer.On(() =>
        {
            var gun = new GameObject("Gun");
            gun.transform.SetParent(_shooter.transform, false);
            var weapon = gun.AddComponent<Weapon>();
            weapon.hitScan = new HitScan
            {
                hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 4f) } },
            };
            // The receiver judges a hit by the shooter's current weapon, so this one must be in
            // place before the message is sent.
            _shooter.currentWeapon = weapon;
        });
        float full = _target.HP;
        _peer.On(() => _target.networkView!.RPC("ShootableHit", power, _shooter.viewID, string.Empty));
        Assert.Equal(applied ? full - power : full, _target.HP, 3);
    }
}
