namespace Vexel.Tests.Navigation;

/// <summary>Grids drawn as text, row 0 at z = 0: '.' area 0, a digit that area, '#' not walkable; 1 m cells.</summary>
internal static class NavFixtures
{
    public static NavGrid Grid(params string[] rows)
    {
        var grid = new NavGrid(Vector3.zero, rows[0].Length, rows.Length, 1f);
        for (int z = 0; z < rows.Length; z++)
        for (int x = 0; x < rows[z].Length; x++)
        {
            char c = rows[z][x];
            grid.SetCell(x, z, c == '#' ? NavGrid.NotWalkable : c == '.' ? (byte)0 : (byte)(c - '0'), 0f);
        }
        return grid;
    }

    public static Vector3 Cell(int x, int z) => new(x + 0.5f, 0f, z + 0.5f);

    /// <summary>The areas of every cell the path's segments pass over, sampled finely; -1 for a blocked one.</summary>
    public static HashSet<int> AreasCrossed(NavGrid grid, IReadOnlyList<Vector3> corners)
    {
        var areas = new HashSet<int>();
        for (int i = 1; i < corners.Count; i++)
        {
            int samples = (int)(Vector3.Distance(corners[i - 1], corners[i]) / 0.02f) + 1;
            for (int s = 0; s <= samples; s++)
            {
                var (x, z) = grid.CellOf(Vector3.Lerp(corners[i - 1], corners[i], s / (float)samples));
                areas.Add(grid.Contains(x, z) && grid.GetArea(x, z) != NavGrid.NotWalkable ? grid.GetArea(x, z) : -1);
            }
        }
        return areas;
    }
}
