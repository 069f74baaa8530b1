/*
 * Fires single pellets through HitScan.HitTest and reads the outcome from the state the scan
 * keeps, such as materialHit, hasHit and scannedShootable, and from the target's health or armour.
 * The constructor leaves everything ready for a clean hit: units placed, pivot set, scan bound to
 * the shooter by Init. A test then adds an obstacle or changes a setting and calls Test with a
 * direction.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>The hit-scan walk in the small arena on one offline peer: a blue shooter in the open lane at x = 14
/// firing along +z at a red target 10 m ahead.</summary>
public sealed class HitScanArenaTests : IDisposable
{
    private const float Lane = 14f;
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;
    private readonly Unit _shooter;
    private readonly Unit _target;
    private readonly HitScan _scan;
    private readonly Transform _pivot;

    public HitScanArenaTests()
    {
        _peer = _battle.A;
        _shooter = Place(TEAM_SIDE.BLUE, -5f);
        _target = Place(TEAM_SIDE.RED, 5f);
        _pivot = _peer.On(() => new GameObject("Pivot").transform);
        // The ray starts 1 m ahead of the shooter at a height of 1 m, which meets a standing
        // target's body and not its head.
        _pivot.position = new Vector3(Lane, 1f, -4f);
        _scan = new HitScan
        {
            hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 10f) } },
        };
        _peer.On(() => _scan.Init(_shooter, "TestGun"));
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Two steps pass after the spawn before the unit is moved, and the sync makes its colliders
    /// count at the new place.
    /// </summary>
    private Unit Place(TEAM_SIDE side, float z, string id = "Rifle")
    {
        var unit = _peer.Spawn(side, id);
        _battle.Step(2);
        _peer.On(() =>
        {
            unit.transform.position = new Vector3(Lane, 0.05f, z);
            Physics.SyncTransforms();
        });
        return unit;
    }

    /// <summary>
    /// Syncs first because tests create or move colliders just before firing, and the ray would
    /// otherwise miss those changes.
    /// </summary>
    private void Test(Vector3 direction) => _peer.On(() =>
    {
        Physics.SyncTransforms();
        _scan.HitTest(direction, _pivot, 1f);
    });

    [Fact]
    public void ATeammateIsPassedAndTheEnemyBehindIsHit()
    {
        // The teammate stands at z = 0, right between the pivot and the target.
        Place(TEAM_SIDE.BLUE, 0f, "Jetpack");
        float before = _target.HP;
        Test(Vector3.forward);
        Assert.Equal((MaterialHit.BODY, true), (_scan.materialHit, _scan.hasHit));
        Assert.Same(_target, _scan.scannedShootable);
        Assert.Equal(before - 10f, _target.HP);
    }

    [Fact]
    public void AWallStopsTheRayAndAppliesNothing()
    {
        _peer.On(() =>
        {
            var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
            wall.transform.position = new Vector3(Lane, 1f, 0f);
            wall.AddComponent<BoxCollider>().size = new Vector3(3f, 3f, 0.5f);
        });
        float before = _target.HP;
        Test(Vector3.forward);
        // A wall sets a material but no hit marker: hasHit is kept for hits on something that can
        // be damaged.
        Assert.Equal((MaterialHit.ENV, false), (_scan.materialHit, _scan.hasHit));
        Assert.Equal(before, _target.HP);
        // The wall is 0.5 thick around z = 0, so its near face is at -0.25.
        Assert.Equal(-0.25f, _scan.hit.point.z, 2);
    }

    [Fact]
    public void RaisedArmourGivesArmorAndClearsTheHitMarker()
    {
        _peer.On(() => _target.ActivateArmor(100f, 5f, false));
        Test(Vector3.forward);
        // Here hasHit is false although the damage is sent, so it cannot be read as "nothing was
        // damaged".
        Assert.Equal((MaterialHit.ARMOR, false), (_scan.materialHit, _scan.hasHit));
        Assert.True(_target.armor < 100f, "the damage message still reaches the target");
    }

    [Theory]
    [InlineData(true, MaterialHit.HEAD, true)]
    [InlineData(false, MaterialHit.BODY, false)]
    public void TheHeadNeedsHeadShotsOn(bool canHeadshot, MaterialHit expected, bool hs)
    {
        _scan.canHeadshot = canHeadshot;
        // Both cases aim at the centre of the head's hitbox; only the setting decides whether the
        // same ray counts as HEAD or as BODY.
        var head = _target.hitboxes.First(c => c.CompareTag(CharacterTemplate.HeadTag));
        Test((head.bounds.center - _pivot.position).normalized);
        Assert.Equal((expected, hs), (_scan.materialHit, _scan.hs));
    }

    [Fact]
    public void AnObjectiveIsBody()
    {
        // Moves the pivot out of the lane to a place where an objective lies ahead along +z.
        _pivot.position = new Vector3(0f, 1f, 15f);
        Test(Vector3.forward);
        Assert.IsType<ObjectiveItem>(_scan.scannedShootable);
        Assert.Equal(MaterialHit.BODY, _scan.materialHit);
    }

    [Fact]
    public void AMissIsNone()
    {
        Test(Vector3.up);
        Assert.Equal((MaterialHit.NONE, false, 0), (_scan.materialHit, _scan.hasHit, _scan.hitTestResults));
    }

    [Fact]
    public void ALooseBodyOnTheWeaponLayersIsPushedAndPassed()
    {
        var body = _peer.On(() =>
        {
            // The crate has a collider on a layer the ray tests but belongs to no unit. Without
            // gravity it stays at the height of the ray.
            var crate = new GameObject("Crate") { layer = BattleLayers.Hitboxes };
            crate.transform.position = new Vector3(Lane, 1f, 0f);
            crate.AddComponent<BoxCollider>();
            var rb = crate.AddComponent<Rigidbody>();
            rb.useGravity = false;
            return rb;
        });
        Test(Vector3.forward);
        // BODY comes from the target behind the crate, as the next assertion shows.
        Assert.Equal(MaterialHit.BODY, _scan.materialHit);
        Assert.Same(_target, _scan.scannedShootable);
        // A few steps let the push act on the body before its velocity is read.
        _battle.Step(3);
        Assert.True(body.velocity.z > 0f, "the crate is pushed along the pellet");
    }
}
