/*
 * Checks how a level picks spawn points, finds the nearest active transform and keeps each side's
 * paths out of the other base. The constructor builds the first arena in a seeded host and steps
 * one frame, so every test begins with a level that is already running. Choosing a point with
 * SetSpawnPoint switches it off for a short rest, and this active flag is the state most of these
 * tests read or set up. Two tests also measure allocations, so one-time work and buffers are
 * prepared outside the measured delegates.
 */
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.flow;

/// <summary>Spawn points, nearest items and the arena's walkable areas on the first arena.</summary>
public sealed class LevelSpawnTests : IDisposable
{
    private readonly GameHost _game = new(new EngineSettings { RandomSeed = 9 });
    private readonly Level _level;

    public LevelSpawnTests()
    {
        _level = ArenaBuilder.Build();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithEveryPointInactiveAllComeBackAndOneIsChosen()
    {
        List<Transform> points = _level.GetSpawnPoints(TEAM_SIDE.RED);
        // With no point free, the level has to switch all of them on again before choosing; the
        // chosen one then goes off, which leaves one fewer than all active.
        foreach (Transform p in points) p.gameObject.SetActive(false);
        Transform chosen = Assert.IsType<Transform>(_level.SetSpawnPoint(TEAM_SIDE.RED));
        Assert.Contains(chosen, points);
        Assert.Equal(points.Count - 1, points.Count(p => p.gameObject.activeSelf));
    }

    [Fact]
    public void AChosenPointRestsForAFifthOfASecondAndASinglePointIsReusedAtOnce()
    {
        List<Transform> points = _level.GetSpawnPoints(TEAM_SIDE.BLUE);
        // Points are recognised by name, so renaming the others leaves the side with a single one.
        // The list was read before and still holds them all.
        foreach (Transform p in points.Skip(1)) p.gameObject.name = "Retired";
        Transform first = _level.SetSpawnPoint(TEAM_SIDE.BLUE)!;
        Assert.False(first.gameObject.activeSelf);
        // The only point is still resting here, so it is brought back and chosen again instead of
        // returning null.
        Assert.Same(first, _level.SetSpawnPoint(TEAM_SIDE.BLUE));
        // A quarter second is just past the rest of 0.2 seconds.
        _game.Step(0.25f);
        Assert.True(first.gameObject.activeSelf);
    }

    [Fact]
    public void AnObjectiveUnderAttackDrawsTheNearestPointAndAnInactiveLevelGivesNone()
    {
        ObjectiveItem target = _level.blueSide!.objectives[0];
        target.maxHP = target.HP = 100f;
        // A hit at the current time, on an objective with full health, is what makes it count as
        // under attack.
        target.lastHit = _game.Engine.Clock.UtcNow;
        // Worked out before the level chooses, because SetSpawnPoint switches the chosen point off
        // and GetClosestTransform skips inactive ones.
        Transform expected =
            Level.GetClosestTransform(target.transform.position, _level.GetSpawnPoints(TEAM_SIDE.BLUE))!;
        Assert.Same(expected, _level.SetSpawnPoint(TEAM_SIDE.BLUE));

        _level.gameObject.SetActive(false);
        Assert.Null(_level.SetSpawnPoint(TEAM_SIDE.BLUE));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChoosingARespawnPointLeavesNoGarbage(bool objectiveUnderAttack)
    {
        if (objectiveUnderAttack)
        {
            ObjectiveItem target = _level.redSide!.objectives[0];
            target.maxHP = target.HP = 100f;
            target.lastHit = _game.Engine.Clock.UtcNow;
        }
        List<Transform> points = _level.GetSpawnPoints(TEAM_SIDE.RED);
        Transform? chosen = null;
        // Runs once unmeasured, so that the work of a first call is not counted as garbage of
        // every respawn.
        _ = _level.ChooseSpawnPoint(TEAM_SIDE.RED);
        Assert.Equal(0, Allocations.Least(() => chosen = _level.ChooseSpawnPoint(TEAM_SIDE.RED)));
        Assert.Contains(chosen!, points);
    }

    [Fact]
    public void MoreRespawnsAtOnceThanPointsAllocateNothingOnceReadiedForTheBattlesUnitsAndEveryPointComesBack()
    {
        // Forty units are 20 for each side, more than a side has points. No frame passes between
        // the respawns, so points have to be reused while they rest.
        const int units = 40;
        Level level = _level;
        Transform[] taken = new Transform[units];
        // Every measured run needs a level whose points are unused. The captured variable is
        // replaced, so RespawnAll works on the new level, and ReadySpawnPoints is called here to
        // keep its allocations out of the measurement.
        void Fresh()
        {
            level.gameObject.SetActive(false);
            level = ArenaBuilder.Build();
            _game.Step();
            level.ReadySpawnPoints(units);
        }
        void RespawnAll()
        {
            // The remainder alternates between the enum's values 0 and 1. The array is made
            // beforehand, so storing a result allocates nothing.
            for (int i = 0; i < units; i++) taken[i] = level.SetSpawnPoint((TEAM_SIDE)(i % 2))!;
        }
        Assert.True(level.GetSpawnPoints(TEAM_SIDE.BLUE).Count < units / 2);
        Assert.Equal(0, Allocations.Least(Fresh, RespawnAll));
        Assert.DoesNotContain(null, taken);
        _game.Step(0.25f);
        Assert.All(taken, t => Assert.True(t.gameObject.activeSelf));
    }

    [Fact]
    public void TheClosestTransformSkipsInactiveItemsAndKeepsTheFirstOfEquals()
    {
        Transform Node(float x)
        {
            var t = new GameObject("P" + x).transform;
            t.position = new Vector3(x, 0f, 0f);
            return t;
        }
        // The nodes at -2 and 2 are equally far from zero, so the order of the list decides
        // between them.
        Transform a = Node(-2f), b = Node(2f), near = Node(1f);
        Assert.Same(a, Level.GetClosestTransform(Vector3.zero, [a, b]));
        Assert.Same(near, Level.GetClosestTransform(Vector3.zero, [a, near, b]));
        near.gameObject.SetActive(false);
        Assert.Same(a, Level.GetClosestTransform(Vector3.zero, [near, a, b]));
        a.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        Assert.Null(Level.GetClosestTransform(Vector3.zero, [a, b]));
        Assert.Null(Level.GetClosestTransform(Vector3.zero, []));
    }

    [Theory]
    [InlineData(15, ArenaBuilder.RedBaseArea)]
    [InlineData(23, ArenaBuilder.BlueBaseArea)]
    public void OnTheArenaEachSidesMaskKeepsOutOfTheOtherBase(int mask, int forbidden)
    {
        var path = new NavMeshPath();
        var grid = NavMesh.data!;
        Assert.True(NavMesh.CalculatePath(new Vector3(-15f, 0f, -20f), new Vector3(15f, 0f, 36f), mask, path));
        for (int i = 1; i < path.corners.Count; i++)
        {
            // Corners alone would not show a straight stretch cutting through a forbidden cell, so
            // each segment is sampled at steps of a hundredth of its length.
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var (x, z) = grid.CellOf(Vector3.Lerp(path.corners[i - 1], path.corners[i], t));
                Assert.True(grid.IsWalkable(x, z, mask));
                Assert.NotEqual(forbidden, grid.GetArea(x, z));
            }
        }
    }
}
