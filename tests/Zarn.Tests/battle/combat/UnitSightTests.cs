/*
 * Checks which units a shooter can hit in a straight line and which enemies the local side gets to
 * see, on the map and in the view. Each test places units through a shared arena along one lane,
 * adds walls, weapons or flags, then asks the unit inside the peer's On, which runs the query on
 * that peer. Blue stands at z = -12 and red at z = 0, so obstacles are given as offsets from those
 * two points. The arena is built anew for each test case and disposed after it.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>Line of sight and the visibility tests, on real physics in the open lane.</summary>
public sealed class UnitSightTests : IDisposable
{
    private static readonly Vector3 BlueAt = new(AimingArena.Lane, 0.05f, -12f);
    private static readonly Vector3 RedAt = BlueAt + new Vector3(0f, 0f, 12f);
    private readonly AimingArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The four rows cross wall and unit, so the result follows the wall alone: adding a unit
    /// changes neither outcome.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)] // the wall stands right behind the unit between
    public void ADirectShotPassesOtherPlayerUnitsButNotWalls(bool wall, bool unitBetween, bool reaches)
    {
        var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);
        if (unitBetween) _arena.Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 6f));
        // The wall sits at z = -6 when the lane is otherwise empty. With a unit already at z = -6
        // it moves to z = -7, so the two do not share one spot.
        if (wall) _arena.Wall(BlueAt + new Vector3(0f, 1.5f, unitBetween ? 5f : 6f), new Vector3(3f, 3f, 0.5f));

        bool shot = _arena.Peer.On(() => blue.CanDirectlyShootTarget(red.GetTargetTransform(), 50f));

        Assert.Equal(reaches, shot);
    }

    // Its hit boxes keep the unit's side rule like a player unit's, yet a line of sight passes over player units
    // alone: it blocks the shot as a wall does, whichever side it is on.
    [Theory]
    [InlineData(TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.BLUE)]
    public void ADirectShotStopsAtAUnitThatIsNoPlayer(TEAM_SIDE side)
    {
        var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);
        var between = _arena.Peer.On(() =>
        {
            var go = new GameObject("NoPlayer") { layer = Zarn.Battle.Content.BattleLayers.Hitboxes };
            go.transform.position = BlueAt + new Vector3(0f, 1.5f, 6f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(3f, 3f, 0.5f);
            var unit = go.AddComponent<NoPlayerUnit>();
            // The box has to be in the list before the side is set below, because setting the side
            // is what gives it the query group asserted later.
            unit.hitboxes.Add(box);
            // A side set anew files the boxes, from whatever side it starts on.
            (unit.teamSide, unit.teamSide) = (TEAM_SIDE.NONE, side);
            // Brings the moved transform into the physics scene, so the sight lines cast next meet
            // the box where it now stands.
            Physics.SyncTransforms();
            return unit;
        });
        Assert.Equal(Shootable.SideUnitGroup(side), between.hitboxes[0].queryGroup);

        Assert.False(_arena.Peer.On(() => blue.CanDirectlyShootTarget(red.GetTargetTransform(), 50f)));
        // Asking in both directions makes the blocker once an ally and once an enemy of the
        // shooter, for either side in the data.
        Assert.False(_arena.Peer.On(() => red.CanDirectlyShootTarget(blue.GetTargetTransform(), 50f)));
    }

    private sealed class NoPlayerUnit : Unit
    {
    }

    [Fact]
    public void ADirectShotFallsShortOfAHeadBeyondTheDistance()
    {
        var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);

        // Nothing stands between the two, so the distance alone decides: they are 12 apart and the
        // limit is 5.
        Assert.False(_arena.Peer.On(() => blue.CanDirectlyShootTarget(red.GetTargetTransform(), 5f)));
    }

    /// <summary>
    /// The rows cover a clear line, a wall, a wall with a dead enemy, and the same with no local
    /// unit. Death lifts the need for a clear line, but not the need for a unit on the local side.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    public void AnEnemyShowsOnTheMapWhenSeenOrDeadWhileTheLocalSideHasAUnit(bool wall, bool alive, bool localUnit)
    {
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);
        if (localUnit)
        {
            var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
            _arena.Arm(blue, AimingArena.AutoFire());
        }
        if (wall) _arena.Wall(BlueAt + new Vector3(0f, 1.5f, 6f), new Vector3(3f, 3f, 0.5f));
        if (!alive) _arena.Peer.On(() => red.alive = false);

        bool shown = _arena.Peer.On(() => red.IsVisibleOnMap());

        // For a wall and a dead enemy this gives true && (false || true) = true; without a local
        // unit the first term makes it false.
        Assert.Equal(localUnit && (!wall || !alive), shown);
    }

    [Fact]
    public void TheMapFollowsWhoSeesTheEnemyTickAfterTick()
    {
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);
        var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
        _arena.Arm(blue, AimingArena.AutoFire());
        Assert.True(_arena.Peer.On(() => red.IsVisibleOnMap()));

        // The unit that saw it last no longer does: the enemy leaves the map, whoever saw it before.
        _arena.Wall(BlueAt + new Vector3(0f, 1.5f, 6f), new Vector3(3f, 3f, 0.5f));
        // Asked right after the wall goes up, so an earlier positive answer must not be reused
        // once the line is cut.
        Assert.False(_arena.Peer.On(() => red.IsVisibleOnMap()));

        // Another of the side with a clear line brings it back.
        var flank = _arena.Place(TEAM_SIDE.BLUE, RedAt + new Vector3(0f, 0f, 12f), 180f);
        // The flanking unit stands at z = 12, turned to face red, so the first wall at z = -6 is
        // not in its way.
        _arena.Arm(flank, AimingArena.AutoFire());
        Assert.True(_arena.Peer.On(() => red.IsVisibleOnMap()));

        // And only while it still can.
        _arena.Wall(RedAt + new Vector3(0f, 1.5f, 6f), new Vector3(3f, 3f, 0.5f));
        // The second wall at z = 6 cuts the flank's line too, which leaves blue without any clear
        // view.
        Assert.False(_arena.Peer.On(() => red.IsVisibleOnMap()));
    }

    [Fact]
    public void AControlledUnitWithoutAWeaponLogsAndSeesNobody()
    {
        var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);
        _arena.Peer.On(() =>
        {
            _arena.Peer.Gameplay.controlledPlayer = blue;
            // Red is flagged as seen, so the false answer below comes from the missing weapon and
            // not from a missing flag.
            red.isVisibleByLocalHumanPlayer = true;
        });

        Assert.False(_arena.Peer.On(() => red.IsVisibleByPlayer()));
        Assert.Contains(Unit.NoWeaponLog, _arena.Peer.Errors);
    }

    /// <summary>
    /// Red is 12 away, so a reach of 100 covers it and 5 does not. The last row fails both flag and
    /// reach, yet the death camera alone is enough to show the unit.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, false, true)]
    [InlineData(true, 5f, false, false)]
    [InlineData(false, 100f, false, false)]
    [InlineData(false, 5f, true, true)]
    public void AnEnemyShowsInTheViewWhenFlaggedAndInReachOrWatchedByTheDeathCamera(
        bool flagged,
        float reach,
        bool deathCam,
        bool shown)
    {
        var blue = _arena.Place(TEAM_SIDE.BLUE, BlueAt);
        var red = _arena.Place(TEAM_SIDE.RED, RedAt, 180f);
        _arena.Arm(blue, AimingArena.AutoFire(reach));
        _arena.Peer.On(() =>
        {
            _arena.Peer.Gameplay.controlledPlayer = blue;
            _arena.Peer.Gameplay.deathCamShootable = deathCam ? red : null;
            red.isVisibleByLocalHumanPlayer = flagged;
        });

        Assert.Equal(shown, _arena.Peer.On(() => red.IsVisibleByPlayer()));
        // The controlled unit itself reports false in all four cases, whatever red's flag, the
        // reach or the death camera.
        Assert.False(_arena.Peer.On(() => blue.IsVisibleByPlayer()));
    }
}
