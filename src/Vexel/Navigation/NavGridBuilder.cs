namespace Vexel;

/// <summary>
/// Bakes a <see cref="NavGrid"/> inside a box: walkable surfaces (boxes whose top is the ground) mark the cells
/// whose centre lies over them with their area, the highest surface winning; obstacle boxes that rise into the
/// walking band above a cell's ground, widened by the agent radius, make it not walkable.
/// </summary>
public sealed class NavGridBuilder
{
    private readonly List<(Bounds box, byte area)> _surfaces = new();
    private readonly List<Bounds> _obstacles = new();

    /// <summary>A builder over box with cells of cellSize metres.</summary>
    public NavGridBuilder(Bounds box, float cellSize = 0.5f)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a size.");
        (this.box, this.cellSize) = (box, cellSize);
    }

    /// <summary>The volume baked.</summary>
    public Bounds box { get; }

    /// <summary>The side of a cell in metres.</summary>
    public float cellSize { get; }

    /// <summary>How far from an obstacle an agent's centre keeps, in metres; 0.5 by default.</summary>
    public float agentRadius { get; set; } = 0.5f;

    /// <summary>The height of the band above the ground an obstacle must reach into to block; 2 m by default.</summary>
    public float agentHeight { get; set; } = 2f;

    /// <summary>The height an agent steps over; 0.4 m by default.</summary>
    public float stepHeight { get; set; } = 0.4f;

    /// <summary>Adds a walkable surface: its top is the ground of area (0–31).</summary>
    public void AddSurface(Bounds surface, int area)
    {
        if ((uint)area > NavGrid.MaxArea)
            throw new ArgumentOutOfRangeException(nameof(area), $"Areas run from 0 to {NavGrid.MaxArea}.");
        if (surface.Intersects(box)) _surfaces.Add((surface, (byte)area));
    }

    /// <summary>Adds an obstacle that blocks the cells below and beside it.</summary>
    public void AddObstacle(Bounds obstacle)
    {
        if (obstacle.Intersects(box)) _obstacles.Add(obstacle);
    }

    /// <summary>The grid of what was added.</summary>
    public NavGrid Build()
    {
        Vector3 min = box.min;
        int width = Math.Max(1, (int)MathF.Ceiling(box.size.x / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(box.size.z / cellSize));
        var grid = new NavGrid(min, width, depth, cellSize);
        foreach (var (surface, area) in _surfaces) Mark(grid, surface, area);
        foreach (Bounds obstacle in _obstacles) Block(grid, obstacle);
        return grid;
    }

    private static void Mark(NavGrid grid, Bounds surface, byte area)
    {
        var (x0, z0, x1, z1) = CellsWithCentreIn(grid, surface.min, surface.max);
        float top = surface.max.y;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            if (grid.GetArea(x, z) == NavGrid.NotWalkable || grid.GetHeight(x, z) <= top) grid.SetCell(x, z, area, top);
        }
    }

    private void Block(NavGrid grid, Bounds obstacle)
    {
        var reach = new Vector3(agentRadius, 0f, agentRadius);
        var (x0, z0, x1, z1) = CellsWithCentreIn(grid, obstacle.min - reach, obstacle.max + reach);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            if (grid.GetArea(x, z) == NavGrid.NotWalkable) continue;
            float ground = grid.GetHeight(x, z);
            if (obstacle.max.y > ground + stepHeight && obstacle.min.y < ground + agentHeight)
                grid.SetCell(x, z, NavGrid.NotWalkable, ground);
        }
    }

    private static (int x0, int z0, int x1, int z1) CellsWithCentreIn(NavGrid grid, Vector3 min, Vector3 max)
    {
        float s = grid.cellSize;
        int x0 = Math.Max(0, (int)MathF.Ceiling((min.x - grid.origin.x) / s - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((min.z - grid.origin.z) / s - 0.5f));
        int x1 = Math.Min(grid.width - 1, (int)MathF.Floor((max.x - grid.origin.x) / s - 0.5f));
        int z1 = Math.Min(grid.depth - 1, (int)MathF.Floor((max.z - grid.origin.z) / s - 0.5f));
        return (x0, z0, x1, z1);
    }
}
