using static Vexel.Tests.Navigation.NavFixtures;

namespace Vexel.Tests.Navigation;

public sealed class NavPathfinderTests
{
    private readonly NavMeshPath _path = new();

    [Fact]
    public void GoesAroundAWallOverWalkableCellsOnly()
    {
        var grid = Grid(
            "........",
            "..####..",
            "..#..#..",
            "..#..#..",
            "........");
        Assert.True(new NavPathfinder(grid).FindPath(Cell(0, 2), Cell(7, 2), -1, _path));
        Assert.DoesNotContain(-1, AreasCrossed(grid, _path.corners));
        Assert.Equal((Cell(0, 2), Cell(7, 2)), (_path.corners[0], _path.corners[^1]));
        Assert.True(_path.corners.Count is >= 3 and <= 5, $"{_path.corners.Count} corners: smoothing fails");
    }

    [Theory]
    [InlineData(new[] { ".#", ".." }, 0, 0, 1, 1, 2f)]          // one side of the diagonal blocked: around it
    [InlineData(new[] { "#.", ".." }, 1, 0, 0, 1, 2f)]
    [InlineData(new[] { "..", ".." }, 0, 0, 1, 1, 1.41421356f)] // both sides open: straight across
    public void NeverCutsACorner(string[] rows, int x0, int z0, int x1, int z1, float expected)
    {
        Assert.True(new NavPathfinder(Grid(rows)).FindPath(Cell(x0, z0), Cell(x1, z1), -1, _path));
        Assert.Equal(expected, _path.length, 4);
    }

    [Fact]
    public void ADiagonalSqueezeBetweenTwoBlocksIsNoPath()
    {
        Assert.False(new NavPathfinder(Grid(".#", "#.")).FindPath(Cell(0, 0), Cell(1, 1), -1, _path));
        Assert.Empty(_path.corners);
    }

    [Theory]
    [InlineData(15, 4)]
    [InlineData(23, 3)]
    public void KeepsToTheMasksAreas(int mask, int forbidden)
    {
        // The short way leads through the forbidden area; the long way round is open to both masks.
        var grid = Grid(
            "..........",
            ".########.",
            "...3334444",
            "...3334444",
            "..........");
        Assert.True(new NavPathfinder(grid).FindPath(Cell(0, 2), Cell(9, 3), mask, _path));
        var crossed = AreasCrossed(grid, _path.corners);
        Assert.DoesNotContain(forbidden, crossed);
        Assert.DoesNotContain(-1, crossed);
    }

    [Theory]
    [InlineData(20f, 0f, 1.5f, 4.5f, 1.5f)]    // off the grid to the east: the nearest cell of the last column
    [InlineData(2.2f, 0f, 0.5f, 1.5f, 0.5f)]   // inside the block: its nearest open neighbour
    [InlineData(-3f, 0f, -3f, 0.5f, 0.5f)]     // off a corner
    public void ADestinationOffTheWalkableCellsResolvesToTheNearestOne(float x, float y, float z, float ex, float ez)
    {
        var grid = Grid("..#..", "..#..", ".....");
        Assert.True(new NavPathfinder(grid).FindPath(Cell(4, 2), new Vector3(x, y, z), -1, _path));
        Assert.Equal(new Vector3(ex, 0f, ez), _path.corners[^1]);
    }

    [Fact]
    public void AnEnclosedGoalIsNoPathAndTheFinderStaysUsable()
    {
        var grid = Grid("...#.", "...##", ".....");
        var finder = new NavPathfinder(grid);
        Assert.False(finder.FindPath(Cell(0, 0), Cell(4, 0), -1, _path));
        Assert.True(finder.FindPath(Cell(0, 0), Cell(4, 2), -1, _path));
        Assert.Equal(Cell(4, 2), _path.corners[^1]);
    }

    // Walls, and cells of areas 3 and 4 for the masks to tell apart.
    private static NavGrid CostedGrid() => Grid(
        "..........",
        ".####.###.",
        "...3334444",
        ".#.33.4.4.",
        "..........");

    // One finder asked again and again (the same cells from other points, other masks, more pairs than it keeps)
    // answers as a fresh finder does, and a changed cell changes its answer.
    [Fact]
    public void RepeatedQueriesMatchAFreshSearchAndFollowAChangedCell()
    {
        var grid = CostedGrid();
        var finder = new NavPathfinder(grid);
        var random = new System.Random(3);
        for (int i = 0; i < 400; i++)
        {
            Vector3 from = Near(random, random.Next(10), random.Next(5));
            Vector3 to = Near(random, random.Next(10), random.Next(5));
            int mask = random.Next(2) == 0 ? -1 : 15;
            Assert.Equal(Corners(new NavPathfinder(grid), from, to, mask), Corners(finder, from, to, mask));
        }
        Vector3[] before = Corners(finder, Cell(0, 0), Cell(9, 0), -1);
        grid.SetCell(5, 0, NavGrid.NotWalkable, 0f);
        Vector3[] after = Corners(finder, Cell(0, 0), Cell(9, 0), -1);
        Assert.Equal(Corners(new NavPathfinder(grid), Cell(0, 0), Cell(9, 0), -1), after);
        Assert.NotEqual(before, after);
    }

    // A few masks asked again as cells change between rounds, then more masks than the finder keeps step tables
    // for: every answer is a fresh finder's and crosses no blocked cell of the grid as it now is.
    [Fact]
    public void StepsFollowEachMaskAndEveryChangedCell()
    {
        var grid = CostedGrid();
        var finder = new NavPathfinder(grid);
        (Vector3 From, Vector3 To)[] walks =
            [(Cell(0, 0), Cell(9, 4)), (Cell(9, 0), Cell(0, 4)), (Cell(2, 2), Cell(7, 2)), (Cell(5, 0), Cell(5, 4))];
        (int X, int Z, byte Area)[] changes =
        [
            (5, 1, NavGrid.NotWalkable), (5, 3, 4), (0, 1, NavGrid.NotWalkable), (5, 1, 0), (5, 2, NavGrid.NotWalkable),
            (9, 1, NavGrid.NotWalkable), (4, 3, 0),
        ];
        foreach (var change in changes)
        {
            AnswersAsAFreshFinder(finder, grid, walks, [-1, 15, 23]);
            grid.SetCell(change.X, change.Z, change.Area, 0f);
        }
        AnswersAsAFreshFinder(finder, grid, walks, [-1, 15, 23, 9, 17, 1, 25, 5, -1, 15]);
    }

    // Open ground is full of walks of equal cost, and which one is found decides a battle's course: every walk, on
    // open and on cluttered ground, is the one the plain search finds, corner for corner.
    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(2, 0.12)]
    [InlineData(3, 0.25)]
    public void WalksAreThePlainSearchsOnOpenAndClutteredGround(int seed, double walls)
    {
        var random = new System.Random(seed);
        var grid = new NavGrid(Vector3.zero, 48, 36, 1f);
        for (int z = 0; z < grid.depth; z++)
        for (int x = 0; x < grid.width; x++)
        {
            double roll = random.NextDouble();
            grid.SetCell(x, z, roll < walls ? NavGrid.NotWalkable : roll < walls + 0.1 ? (byte)4 : (byte)0, 0f);
        }
        var finder = new NavPathfinder(grid);
        int walks = 0;
        for (int i = 0; i < 300; i++)
        {
            (int x, int z) from = (random.Next(grid.width), random.Next(grid.depth));
            (int x, int z) to = (random.Next(grid.width), random.Next(grid.depth));
            int mask = i % 2 == 0 ? -1 : 15;
            if (!grid.IsWalkable(from.x, from.z, mask) || !grid.IsWalkable(to.x, to.z, mask)) continue;
            List<Vector3> expected = PlainAStar.Corners(grid, from, to, mask);
            Assert.Equal(expected, Corners(finder, Cell(from.x, from.z), Cell(to.x, to.z), mask));
            walks += expected.Count > 0 ? 1 : 0;
        }
        Assert.True(walks > 60, $"only {walks} walks found");
    }

    // More pairs than the finder keeps walks for, asked in rounds, each with a pair asked a little before it again:
    // a kept walk found again, evicted or not, is always the plain search's for its own two cells and mask.
    [Fact]
    public void WalksAskedAgainPastWhatTheFinderKeepsStayThePlainSearchs()
    {
        var random = new System.Random(7);
        var grid = new NavGrid(Vector3.zero, 48, 36, 1f);
        for (int z = 0; z < grid.depth; z++)
        for (int x = 0; x < grid.width; x++)
        {
            double roll = random.NextDouble();
            grid.SetCell(x, z, roll < 0.15 ? NavGrid.NotWalkable : roll < 0.3 ? (byte)4 : (byte)0, 0f);
        }
        var pairs = new List<((int x, int z) From, (int x, int z) To, int Mask, List<Vector3> Corners)>();
        while (pairs.Count < 2600)
        {
            (int x, int z) from = (random.Next(grid.width), random.Next(grid.depth));
            (int x, int z) to = (random.Next(grid.width), random.Next(grid.depth));
            // Both masks for the same two cells: walks kept for one are not the other's.
            if (!grid.IsWalkable(from.x, from.z, 15) || !grid.IsWalkable(to.x, to.z, 15)) continue;
            foreach (int mask in (int[])[-1, 15]) pairs.Add((from, to, mask, PlainAStar.Corners(grid, from, to, mask)));
        }
        var finder = new NavPathfinder(grid);
        for (int round = 0; round < 2; round++)
        for (int i = 0; i < pairs.Count; i++)
        {
            AsksFor(pairs[i]);
            AsksFor(pairs[i - random.Next(Math.Min(i, 40) + 1)]);
        }

        void AsksFor(((int x, int z) From, (int x, int z) To, int Mask, List<Vector3> Corners) pair) =>
            Assert.Equal(pair.Corners, Corners(finder, Cell(pair.From.x, pair.From.z), Cell(pair.To.x, pair.To.z),
                pair.Mask));
    }

    private static void AnswersAsAFreshFinder(
        NavPathfinder finder, NavGrid grid, (Vector3, Vector3)[] walks, int[] masks)
    {
        foreach (int mask in masks)
        foreach (var (from, to) in walks)
        {
            Vector3[] got = Corners(finder, from, to, mask);
            Assert.Equal(Corners(new NavPathfinder(grid), from, to, mask), got);
            if (got.Length > 0) Assert.DoesNotContain(-1, AreasCrossed(grid, got));
        }
    }

    private static Vector3 Near(System.Random random, int x, int z) =>
        new(x + (float)random.NextDouble(), 0f, z + (float)random.NextDouble());

    private static Vector3[] Corners(NavPathfinder finder, Vector3 from, Vector3 to, int mask)
    {
        var path = new NavMeshPath();
        return finder.FindPath(from, to, mask, path) ? path.corners.ToArray() : [];
    }
}
