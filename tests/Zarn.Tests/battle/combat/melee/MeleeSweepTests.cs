/*
 * Swings a MeleeSweep from a fixed blade pivot at units placed around it and checks who loses hit
 * points, and when. The constructor sets up the blue shooter and the weapon, Place puts targets at
 * chosen spots, Sweep builds a sweep bound to the shooter, and Swing starts it. A swing makes its
 * first test inside the starting call and goes on as the battle is stepped, striking a target once
 * per swing. One test calls SweepImpl directly to look at a single step.
 */
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using static Zarn.Battle.Combat.MeleeSweep;

namespace Zarn.Tests.battle.combat.melee;

/// <summary>Swings in the small arena on one offline peer: a blue shooter's blade at 1 m height facing +z in the
/// open lane, targets placed around it; physics steps are 0.02 s.</summary>
public sealed class MeleeSweepTests : IDisposable
{
    private const float Lane = 14f;
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;
    private readonly Unit _shooter;
    private readonly Weapon _weapon;

    public MeleeSweepTests()
    {
        // _peer has to be set first, because Place, called on the next line, spawns through it.
        _peer = _battle.A;
        _shooter = Place(TEAM_SIDE.BLUE, 0f, -4f);
        _weapon = _peer.On(() =>
        {
            var blade = new GameObject("Blade").AddComponent<Weapon>();
            var pivot = new GameObject("Pivot").transform;
            pivot.position = new Vector3(Lane, 1f, -4f);
            blade.pivot = pivot;
            return blade;
        });
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// x is an offset from the lane's centre, z a world position; the blade is at x 0 and z -4, so
    /// z -2.5 is 1.5 m ahead of it.
    /// </summary>
    private Unit Place(TEAM_SIDE side, float x, float z)
    {
        var unit = _peer.Spawn(side, "Rifle");
        _battle.Step(2);
        _peer.On(() =>
        {
            unit.transform.position = new Vector3(Lane + x, 0.05f, z);
            // Without this the physics could still find the unit at its spawn point when a sweep
            // looks for targets.
            Physics.SyncTransforms();
        });
        return unit;
    }

    private MeleeSweep Sweep(SWEEP_DIRECTIONS direction, float duration = 0.7f)
    {
        var sweep = new MeleeSweep(new MeleeSweepAsset
        {
            range = 3f, sweepDuration = duration, sweepDirection = direction, angle = 60f, freezeFrame = 0.15f,
            hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 10f) } },
        });
        _peer.On(() => sweep.Init(_shooter, "Blade"));
        return sweep;
    }

    private void Swing(MeleeSweep sweep) => _peer.On(() =>
    {
        Physics.SyncTransforms();
        sweep.Sweep(_weapon, 1f);
    });

    /// <summary>
    /// Looks at hit points only; a strike that armour absorbs does not show here.
    /// </summary>
    private static bool Struck(Unit unit) => unit.HP < unit.maxHP;

    [Fact]
    public void ANoneSwingStrikesEveryTargetInReachAtItsFirstStep()
    {
        var ahead = Place(TEAM_SIDE.RED, 0f, -2.5f);
        // This target stands 90 degrees to the side, outside a 60 degree angle ahead, and is
        // struck all the same because a NONE swing does not depend on direction.
        var right = Place(TEAM_SIDE.RED, 1.8f, -4f);
        Swing(Sweep(SWEEP_DIRECTIONS.NONE));
        Assert.Equal((ahead.maxHP - 10f, right.maxHP - 10f), (ahead.HP, right.HP));
    }

    [Fact]
    public void ALeftSwingReachesStraightAheadJustAfterHalfwayAndNeverNinetyDegreesLeft()
    {
        var ahead = Place(TEAM_SIDE.RED, 0f, -2.2f);
        var left = Place(TEAM_SIDE.RED, -1.8f, -4f);
        Swing(Sweep(SWEEP_DIRECTIONS.LEFT));
        // Half of the 0.7 s swing is 0.35 s: 20 frames of 1/60 s end at 0.33 s, just before it,
        // and 5 more at 0.42 s, just after.
        _battle.Step(20);
        Assert.False(Struck(ahead), "struck before halfway");
        _battle.Step(5);
        Assert.True(Struck(ahead), "not struck just after halfway");
        // Sixty more frames run past the end of the swing, so the target on the left was missed by
        // the whole of it.
        _battle.Step(60);
        Assert.False(Struck(left));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(100f, false)]
    public void TwoTargetsAreTestedInOneStepAndOnlyAnUnarmouredStrikeCountsAsAHit(float armor, bool hasHit)
    {
        var first = Place(TEAM_SIDE.RED, -0.8f, -2.5f);
        var second = Place(TEAM_SIDE.RED, 0.8f, -2.5f);
        first.armor = second.armor = armor;
        var sweep = Sweep(SWEEP_DIRECTIONS.NONE);
        // SweepImpl is called directly below, so the weapon that Swing would pass through Sweep is
        // set by hand.
        _peer.On(() => sweep.weap = _weapon);
        float before = _weapon.lastShootTime;
        _peer.On(() =>
        {
            Physics.SyncTransforms();
            sweep.SweepImpl(1f, 0f);
        });
        Assert.Equal(hasHit, sweep.hasHit);
        // Both targets count as touched even when armour keeps hasHit false; the two record
        // different things.
        Assert.Equal(2, sweep.touchedShootables.Count);
        // Armour takes the damage in place of hit points; either way both strikes arrived.
        foreach (var target in new[] { first, second })
        {
            // With armour 100 the strike leaves 90 and full hit points; with none it takes 10 hit
            // points.
            var expected = armor > 0f ? (armor - 10f, target.maxHP) : (0f, target.maxHP - 10f);
            Assert.Equal(expected, (target.armor, target.HP));
        }
        // The weapon's last shot time moves forward by 0.3, which equals the freezeFrame of 0.15
        // times the two targets hit; armoured strikes do not move it.
        Assert.Equal(hasHit ? 0.3f : 0f, _weapon.lastShootTime - before, 3);
    }

    [Fact]
    public void AWallBetweenTheBladeAndATargetDoesNotBlockIt()
    {
        var ahead = Place(TEAM_SIDE.RED, 0f, -1.8f);
        _peer.On(() =>
        {
            var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
            // At z -3 the wall stands between the blade at -4 and the target at -1.8.
            wall.transform.position = new Vector3(Lane, 1f, -3f);
            wall.AddComponent<BoxCollider>().size = new Vector3(3f, 3f, 0.2f);
        });
        Swing(Sweep(SWEEP_DIRECTIONS.NONE));
        Assert.True(Struck(ahead));
    }

    [Fact]
    public void ANewSweepRestartsTheSwingWithNoTargetStruckYet()
    {
        var ahead = Place(TEAM_SIDE.RED, 0f, -2.5f);
        var sweep = Sweep(SWEEP_DIRECTIONS.NONE, duration: 2f);
        Swing(sweep);
        _battle.Step(10);
        // Ten frames into a 2 s swing the target has still lost only 10: one swing does not strike
        // it twice.
        Assert.Equal(ahead.maxHP - 10f, ahead.HP);
        // The first swing is still running here, so the second strike shows that Sweep forgets the
        // targets already struck.
        Swing(sweep);
        Assert.Equal(ahead.maxHP - 20f, ahead.HP);
    }

    [Fact]
    public void ASwingOnceTheLastHasEndedStrikesAsTheFirstAndAllocatesNothing()
    {
        var ahead = Place(TEAM_SIDE.RED, 0f, -2.5f);
        var sweep = Sweep(SWEEP_DIRECTIONS.NONE, duration: 0.1f);
        Swing(sweep);
        _battle.Step(30);
        Assert.False(sweep.IsSweeping);
        Assert.Equal(ahead.maxHP - 10f, ahead.HP);

        // The delegate is created once, outside the measured call, so that its own allocation is
        // not counted.
        Action swing = () => sweep.Sweep(_weapon, 1f);
        Assert.Equal(0, Allocations.Least(() => _battle.Step(30), () => _peer.On(swing)));
        // An upper bound and not an exact value, since the swing may run more than once while the
        // allocations are measured.
        Assert.True(ahead.HP <= ahead.maxHP - 20f);
    }

    [Fact]
    public void TeammatesAreSpared()
    {
        var teammate = Place(TEAM_SIDE.BLUE, 0f, -2.5f);
        Swing(Sweep(SWEEP_DIRECTIONS.NONE));
        _battle.Step(60);
        Assert.False(Struck(teammate));
    }

    /// <summary>
    /// Heights are ignored on both vectors. In the last row, 1 to the left and 5 ahead give atan(1
    /// / 5), about 11.3 degrees, positive because the target is on the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 5f, 11.3f)]
    public void TheTargetAngleIsFlattenedAndPositiveToTheLeft(float x, float z, float expected) =>
        Assert.Equal(expected, SignedAngleToForward(new Vector3(x, 3f, z), new Vector3(0f, -0.5f, 1f)), 1);
}
