/*
 * Exercises a unit's aiming and firing pass: what the head ray meets, which enemy is acquired or
 * held by the soft lock, and when the weapon fires. A test arms a blue shooter at a fixed spot,
 * places enemies, friends or walls around it, steps the arena by frames and then reads the
 * shooter's target, pointing distance and range flag, or the weapon's Shoot flag. State that
 * belongs to the running battle is mostly changed inside the peer's On call, between steps.
 * Placement order matters where candidates tie, because it sets the order of the unit registry.
 * xUnit builds a new instance for each case, so no arena is shared between cases.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Tests.battle.combat;

/// <summary>The aiming and firing pass on real physics: units set at chosen angles and distances on the lane.
/// </summary>
public sealed class UnitAimingTests : IDisposable
{
    /// <summary>
    /// Distances in these tests are measured from this point along +z, which is the way the shooter
    /// looks: an enemy 12 ahead stands at z = 0.
    /// </summary>
    private static readonly Vector3 ShooterAt = new(AimingArena.Lane, 0.05f, -12f);
    private readonly AimingArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Places the blue shooter first, so it precedes the test's other units, then arms it. The
    /// controller type matters to the caller: the soft lock tests pass HUMAN and the debug switch
    /// test passes AI.
    /// </summary>
    private (Unit Shooter, Weapon Weapon) Shooter(WeaponData data, Unit.ControllerType type = Unit.ControllerType.DUMMY)
    {
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt, 0f, type);
        return (shooter, _arena.Arm(shooter, data));
    }

    private Unit Enemy(Vector3 at) => _arena.Place(TEAM_SIDE.RED, at);

    /// <summary>
    /// Offsets along z only, so the enemy stands on the head ray itself and can be met without
    /// automatic acquisition.
    /// </summary>
    private Unit EnemyAhead(float distance) => Enemy(ShooterAt + new Vector3(0f, 0f, distance));

    [Fact]
    public void AWallBeforeTheHitBoxEndsTheWalkAtTheWall()
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        EnemyAhead(12f);
        // The wall's centre is 5 ahead and it is 1 deep, so its near face lies at 5 - 0.5 = 4.5,
        // the distance expected below. The enemy at 12 is hidden behind it.
        _arena.Wall(ShooterAt + new Vector3(0f, 1.5f, 5f), new Vector3(3f, 3f, 1f));

        _arena.Step();

        Assert.Null(shooter.currentTarget);
        Assert.Equal(4.5f, shooter.headPointingDist, 2);
        // The flag speaks of the point the ray met, not of a target: the wall is within reach
        // although nothing is held.
        Assert.True(shooter.targetInRange);
    }

    // The head ray looks a little past last frame's hit first: once the near wall has gone, what the view meets
    // far behind it is still found.
    [Fact]
    public void AViewClearedOfANearWallMeetsTheTargetFarBehindIt()
    {
        // The reach is raised to 60 so that the enemy at 40 counts as in range once the view is
        // clear.
        var (shooter, _) = Shooter(AimingArena.AutoFire(reach: 60f));
        var enemy = EnemyAhead(40f);
        GameObject wall = _arena.Wall(ShooterAt + new Vector3(0f, 1.5f, 5f), new Vector3(3f, 3f, 1f));
        _arena.Step();
        Assert.Equal(4.5f, shooter.headPointingDist, 2);

        _arena.Peer.On(() =>
        {
            // From 5 ahead the wall goes to 15 behind the shooter. The sync hands the new pose to
            // physics before the next ray is cast; without it the ray could still meet the wall at
            // its old place.
            wall.transform.position += new Vector3(0f, 0f, -20f);
            Physics.SyncTransforms();
        });
        _arena.Step();

        Assert.Same(enemy, shooter.currentTarget);
        // The ray stops at the front of the hit box, a little before the unit's own position at
        // 40.
        Assert.InRange(shooter.headPointingDist, 38f, 40f);
    }

    // More walls behind the target than the head ray's hit buffer holds: the walls' layer is gathered first, so a
    // walk over the hits it kept would never meet the nearer hit box.
    [Fact]
    public void TheNearestHitDecidesHoweverManyLieBehindIt()
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        var enemy = EnemyAhead(4f);
        // The inclusive bound gives one wall more than the buffer holds. The nearest has its face
        // at 10 - 0.25 = 9.75, so the enemy at 4 stands before them all.
        for (int i = 0; i <= Unit.MaxRayHits; i++)
        {
            _arena.Wall(ShooterAt + new Vector3(0f, 1.5f, 10f + 2f * i), new Vector3(3f, 3f, 0.5f));
        }

        _arena.Step();

        Assert.Same(enemy, shooter.currentTarget);
        Assert.InRange(shooter.headPointingDist, 3f, 4f);
    }

    // More friends' hit boxes before the enemy than the hit buffer holds must not hide the enemy behind them.
    [Fact]
    public void FriendsFillingTheHitBufferDoNotHideTheEnemyBehindThem()
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        const int friends = Unit.MaxRayHits + 1;
        // Friends stand at 2, 3.5, 5 and so on, the last at 0.5 + 1.5 × friends. The enemy at 4 +
        // 1.5 × friends is therefore 3.5 beyond the last of them.
        for (int i = 0; i < friends; i++) _arena.Place(TEAM_SIDE.BLUE, ShooterAt + new Vector3(0f, 0f, 2f + 1.5f * i));
        var enemy = EnemyAhead(4f + 1.5f * friends);
        // Until the enemy stood there, the view met only friends: nothing.
        Assert.Null(shooter.currentTarget);
        Assert.Equal(100f, shooter.headPointingDist);

        _arena.Step();

        Assert.Same(enemy, shooter.currentTarget);
        Assert.InRange(shooter.headPointingDist, 1.5f * friends, 4f + 1.5f * friends);
    }

    [Fact]
    public void AHitBoxPastTheWeaponsReachButWithinTheHeadRayIsOutOfRange()
    {
        // The enemy at 50 is met by the ray but lies past the reach of 20, so the pointing
        // distance reads the reach and not the distance of the hit.
        var (shooter, _) = Shooter(AimingArena.AutoFire(reach: 20f));
        EnemyAhead(50f);

        _arena.Step();

        Assert.False(shooter.targetInRange);
        Assert.Null(shooter.currentTarget);
        Assert.Equal(20f, shooter.headPointingDist);
    }

    /// <summary>
    /// The two rows bracket the edge of the cone, which lies at 27.5 degrees or just above it, and
    /// below 27.6. At distance 10 the enemy is about 4.6 to the side, well off the head ray, so
    /// only automatic acquisition can pick it.
    /// </summary>
    [Theory]
    [InlineData(27.5f, true)]
    [InlineData(27.6f, false)]
    public void AutomaticAcquisitionPicksOnlyWithinTheCone(float angle, bool picked)
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        var enemy = Enemy(AimingArena.AtAngle(ShooterAt, angle, 10f));

        _arena.Step();

        Assert.Equal(picked ? enemy : null, shooter.currentTarget);
    }

    [Theory]
    [InlineData(27.5f, true)]
    [InlineData(27.6f, false)]
    public void TheSoftLockKeepsATargetOnlyWithinTheCone(float angle, bool kept)
    {
        var data = AimingArena.AutoFire();
        (data.useSoftLock, data.autoShoot) = (true, false);
        var (shooter, _) = Shooter(data, Unit.ControllerType.HUMAN);
        var enemy = Enemy(AimingArena.AtAngle(ShooterAt, angle, 10f));
        // Target and acquisition time are written by hand, so the step has only to decide whether
        // to keep what is already held, not to find it.
        _arena.Peer.On(() => (shooter.currentTarget, shooter.currentAcquisitionTime) = (enemy, 1f));

        _arena.Step();

        Assert.Equal(kept ? enemy : null, shooter.currentTarget);
    }

    // A head ray that meets only a friend's hit boxes leaves the last of them as what the view scans: the soft lock
    // then lets go of a target off the ray, and keeps it while the friend stands aside.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(3f, true)]
    public void AFriendAloneOnTheHeadRayMakesTheSoftLockLetGo(float friendAside, bool kept)
    {
        var data = AimingArena.AutoFire();
        (data.useSoftLock, data.autoShoot) = (true, false);
        var (shooter, _) = Shooter(data, Unit.ControllerType.HUMAN);
        // With 0 aside the friend stands on the ray, 5 ahead; with 3 aside the ray passes it. The
        // enemy at 10 degrees and distance 10 is about 1.7 to the side: inside the cone but off
        // the ray in both rows.
        var friend = _arena.Place(TEAM_SIDE.BLUE, ShooterAt + new Vector3(friendAside, 0f, 5f));
        var enemy = Enemy(AimingArena.AtAngle(ShooterAt, 10f, 10f));
        _arena.Peer.On(() => (shooter.currentTarget, shooter.currentAcquisitionTime) = (enemy, 1f));

        _arena.Step();

        Assert.Equal(kept ? enemy : null, shooter.currentTarget);
        // The two results go together: a friend left as the scanned object costs the target, and a
        // kept target comes with nothing scanned.
        Assert.Equal(kept ? null : friend, shooter.scannedShootable);
    }

    [Fact]
    public void TheSoftLockTurnsTheViewTowardsAHeldTarget()
    {
        var data = AimingArena.AutoFire();
        (data.useSoftLock, data.autoShoot) = (true, false);
        var (shooter, _) = Shooter(data, Unit.ControllerType.HUMAN);
        var enemy = Enemy(AimingArena.AtAngle(ShooterAt, 10f, 10f));
        _arena.Peer.On(() => (shooter.currentTarget, shooter.currentAcquisitionTime) = (enemy, 1f));

        _arena.Step(30);

        Assert.Same(enemy, shooter.currentTarget);
        // The view starts at yaw 0 and the target is at 10 degrees. It must have turned by at
        // least half a degree without overshooting; a turn the wrong way would read close to 360
        // and fail too.
        Assert.InRange(shooter.characterTargetRot.eulerAngles.y, 0.5f, 10f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EqualDistancesKeepTheEarlierUnitOfTheRegistry(bool leftFirst)
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        // Both enemies are 10 away and 8 degrees off, mirrored by the last argument. Running both
        // rows shows that the earlier placed one wins because of its order, not because of the
        // side it stands on.
        var first = Enemy(AimingArena.AtAngle(ShooterAt, 8f, 10f, leftFirst ? -1f : 1f));
        Enemy(AimingArena.AtAngle(ShooterAt, 8f, 10f, leftFirst ? 1f : -1f));

        _arena.Step();

        Assert.Same(first, shooter.currentTarget);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNearerOfTwoEnemiesInTheConeIsPicked(bool nearerFirst)
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        // The nearer enemy is placed either before or after the farther one, so registry order
        // alone cannot give the right answer in both rows. The later ??= places it only if it is
        // not there yet.
        Unit? nearer = nearerFirst ? Enemy(AimingArena.AtAngle(ShooterAt, 8f, 9f, -1f)) : null;
        Enemy(AimingArena.AtAngle(ShooterAt, 8f, 14f));
        nearer ??= Enemy(AimingArena.AtAngle(ShooterAt, 8f, 9f, -1f));

        _arena.Step();

        Assert.Same(nearer, shooter.currentTarget);
    }

    // The scan visits only the units that may accept the shooter's side: a unit that changes side after the list
    // was made is met, or left, at the next scan.
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, TEAM_SIDE.RED, true)]
    [InlineData(TEAM_SIDE.RED, TEAM_SIDE.BLUE, false)]
    public void AUnitThatChangesSideIsScannedAsItsNewSide(TEAM_SIDE from, TEAM_SIDE to, bool picked)
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        // Off the head ray, so that only automatic acquisition can find it.
        var other = _arena.Place(from, AimingArena.AtAngle(ShooterAt, 10f, 10f));
        _arena.Step();
        Assert.Equal(from == TEAM_SIDE.RED ? other : null, shooter.currentTarget);

        // The target and the clock are cleared along with the change of side. Otherwise a target
        // held from the first scan could hide what the second scan finds.
        _arena.Peer.On(() => (other.teamSide, shooter.currentTarget, shooter.currentAcquisitionTime) = (to, null, 0f));
        _arena.Step();

        Assert.Equal(picked ? other : null, shooter.currentTarget);
    }

    [Fact]
    public void TheScanListsKeepTheRegistrysOrderAndEveryUnitThatMayAcceptTheSide()
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        var manager = shooter.gameplayManager!;
        var red = Enemy(ShooterAt + new Vector3(0f, 0f, 30f));
        var mate = _arena.Place(TEAM_SIDE.BLUE, ShooterAt + new Vector3(3f, 0f, 0f));
        // This unit is blue but accepts shooters of its own side, so a list filtered by side alone
        // would wrongly drop it.
        var anySide = _arena.Peer.On(() =>
        {
            var go = new GameObject("AnySide");
            var u = go.AddComponent<AnySideUnit>();
            u.teamSide = TEAM_SIDE.BLUE;
            return u;
        });
        _arena.Step();
        var roster = manager.acquisitionRoster;

        // The registry's own order, less the blue units that keep the unit's rule.
        Assert.Equal(manager.units.Where(u => u.teamSide != TEAM_SIDE.BLUE || u is AnySideUnit),
            roster.CandidatesFor(manager.units, TEAM_SIDE.BLUE));
        Assert.Contains(anySide, roster.CandidatesFor(manager.units, TEAM_SIDE.BLUE));
        Assert.DoesNotContain(red, roster.CandidatesFor(manager.units, TEAM_SIDE.RED));
        Assert.Contains(mate, roster.CandidatesFor(manager.units, TEAM_SIDE.RED));
        // For a value that is neither side no unit can be ruled out, so the list is the whole
        // registry in its order.
        Assert.Equal(manager.units, roster.CandidatesFor(manager.units, (TEAM_SIDE)7));

        // A unit put in the list without registering is still met; one that leaves is gone.
        manager.units.Insert(0, mate);
        // The mate is now in the registry twice, and the copy at the front must come first in the
        // list. A roster that went on serving its earlier list after the registry changed would
        // fail here.
        Assert.Same(mate, roster.CandidatesFor(manager.units, TEAM_SIDE.RED)[0]);
        _arena.Peer.On(() => EngineObject.Destroy(red.gameObject));
        _arena.Step();
        Assert.DoesNotContain(red, roster.CandidatesFor(manager.units, TEAM_SIDE.BLUE));
    }

    [Fact]
    public void HitBoxesFollowTheirUnitsSideIntoItsQueryGroupAndAUnitThatAcceptsItsSideStaysOut()
    {
        var (shooter, _) = Shooter(AimingArena.AutoFire());
        var mate = _arena.Place(TEAM_SIDE.BLUE, ShooterAt + new Vector3(0f, 0f, 4f));
        var enemy = EnemyAhead(12f);
        _arena.Step(40);
        Assert.NotEmpty(mate.hitboxes);
        Assert.All(mate.hitboxes, b => Assert.Equal(Shootable.SideGroup(TEAM_SIDE.BLUE), b.queryGroup));
        Assert.All(enemy.hitboxes, b => Assert.Equal(Shootable.SideGroup(TEAM_SIDE.RED), b.queryGroup));
        // The head ray leaves the mate in front unwalked and still meets the enemy behind it.
        Assert.Same(enemy, shooter.currentTarget);

        // Turned to the other side, the mate's boxes move with it, and it is the one the shooter now picks.
        _arena.Peer.On(() =>
        {
            mate.teamSide = TEAM_SIDE.RED;
            enemy.teamSide = TEAM_SIDE.BLUE;
        });
        // Checked before any step: setting teamSide itself regroups the boxes, so no query can run
        // with the old group in between.
        Assert.All(mate.hitboxes, b => Assert.Equal(Shootable.SideGroup(TEAM_SIDE.RED), b.queryGroup));
        // The steps give the shooter time to let go of the former enemy, now blue, and to take the
        // mate.
        _arena.Step(60);
        Assert.Same(mate, shooter.currentTarget);

        var anySide = _arena.Peer.On(() =>
        {
            var go = new GameObject("AnySide") { layer = Zarn.Battle.Content.BattleLayers.Hitboxes };
            var box = go.AddComponent<BoxCollider>();
            var u = go.AddComponent<AnySideUnit>();
            // The box is added before the side is set, because it is the setting of the side that
            // gives the boxes their group.
            u.hitboxes.Add(box);
            u.teamSide = TEAM_SIDE.RED;
            return u;
        });
        // Group 0 keeps the box out of both side groups. In its own side's group it would be
        // passed over by a red shooter's head ray, although the unit accepts that shooter.
        Assert.Equal(0, anySide.hitboxes[0].queryGroup);
    }

    /// <summary>
    /// Overrides the targeting rule to accept any shooter. Roster and query groups must both honour
    /// that override and not filter such a unit by its side.
    /// </summary>
    private sealed class AnySideUnit : Unit
    {
        public override bool CanBeTargetedBy(Shootable unit) => true;
    }

    [Fact]
    public void AnArmouredEnemyOrAShieldIsNeverPicked()
    {
        var (shooter, weapon) = Shooter(AimingArena.AutoFire());
        var enemy = EnemyAhead(10f);
        _arena.Peer.On(() => enemy.armor = 100f);
        _arena.Peer.On(() =>
        {
            var shield = new GameObject("Shield") { layer = Zarn.Battle.Content.BattleLayers.Hitboxes };
            // The shield's face is at 4 - 0.1 = 3.9, between the shooter and the armoured enemy at
            // 10, so the ray meets the shield first and neither of the two may become the target.
            shield.transform.position = ShooterAt + new Vector3(0f, 1.6f, 4f);
            shield.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 0.2f);
            shield.AddComponent<Shield>();
            Physics.SyncTransforms();
        });

        _arena.Step(10);

        Assert.Null(shooter.currentTarget);
        Assert.False(weapon.Shoot);
    }

    [Fact]
    public void ALostTargetIsFiredAtForTheFallOffsAfterFullAcquisition()
    {
        var data = AimingArena.AutoFire();
        (data.acquisitionTime, data.acquisitionTimeFalloff, data.shootingFalloff) = (1f, 0.5f, 0.2f);
        var (shooter, weapon) = Shooter(data);
        var enemy = EnemyAhead(10f);
        // At 60 frames a second this is 1.25 s, past the acquisition time of 1 s, so the weapon is
        // already firing when the target is lost.
        _arena.Step(75);
        Assert.True(weapon.Shoot);
        Assert.Same(enemy, shooter.currentTarget);

        // Deactivating the enemy takes it from view without a hit or a death.
        _arena.Peer.On(() => enemy.gameObject.SetActive(false));
        int firing = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            _arena.Step();
            if (weapon.Shoot) firing++;
        }

        Assert.Null(shooter.currentTarget);
        // Firing goes on for both falloffs in turn, 0.5 + 0.2 = 0.7 s or about 42 frames. Two
        // frames of slack either way absorb rounding to whole frames, and the 120 frames watched
        // leave ample room for the end to show.
        Assert.InRange(firing * BattlePeers.Frame, 0.7f - 2f * BattlePeers.Frame, 0.7f + 2f * BattlePeers.Frame);
    }

    [Theory]
    [InlineData(99.99f, true)]
    [InlineData(0.001f, false)]
    public void TheAcquisitionClockStaysWithinItsBounds(float start, bool withTarget)
    {
        var data = AimingArena.AutoFire();
        // Set far above 100, so that a clock stopping at 100 shows its own upper bound. From 99.99
        // one frame of about 0.017 s would already pass it, and from 0.001 without a target one
        // frame would go below zero.
        data.acquisitionTime = 1000f;
        var (shooter, _) = Shooter(data);
        if (withTarget) EnemyAhead(10f);
        _arena.Peer.On(() => (shooter.currentAcquisitionTime, shooter.currentacquisitionTimeFalloff) = (start, 0f));

        _arena.Step(5);

        Assert.InRange(shooter.currentAcquisitionTime, 0f, 100f);
        Assert.Equal(withTarget ? 100f : 0f, shooter.currentAcquisitionTime);
    }

    /// <summary>
    /// The first row is the control: with both switches off the AI does fire within the 30 frames.
    /// The others show that either switch is enough by itself to stop it.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheDebugSwitchesStopTheAIFromFiring(bool freezeAI, bool noTarget, bool fires)
    {
        var (_, weapon) = Shooter(AimingArena.AutoFire(), Unit.ControllerType.AI);
        // Off the head ray, so that only automatic acquisition can find it.
        Enemy(AimingArena.AtAngle(ShooterAt, 10f, 10f));
        _arena.Peer.On(() => (Options.Cheats.freezeAI, Options.Cheats.noTarget) = (freezeAI, noTarget));

        _arena.Step(30);

        Assert.Equal(fires, weapon.Shoot);
    }

    [Fact]
    public void AHeldTargetFiresTheWeaponOnThePeer()
    {
        // The power interval from 5 to 5 leaves a single possible power. The test still asserts
        // only a loss of hit points, since the number of shots within 30 frames is not its
        // concern.
        var scan = new HitScan
        {
            hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(5f, 5f) } },
        };
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt);
        _arena.Arm(shooter, AimingArena.AutoFire(), scan);
        var enemy = EnemyAhead(10f);
        float full = enemy.HP;

        _arena.Step(30);

        Assert.True(enemy.HP < full, $"hit points {enemy.HP} of {full}");
    }
}
