namespace Vexel;

/// <summary>The navigation data agents walk on: one grid per engine, registered by the scene that built it.</summary>
public static class NavMesh
{
    /// <summary>Every area.</summary>
    public const int AllAreas = -1;

    /// <summary>The registered grid; null when there is none (agents then walk in straight lines).</summary>
    public static NavGrid? data => Engine.Require().NavGrid;

    /// <summary>Registers grid as the navigation data, replacing what was there; null removes it.</summary>
    public static void SetData(NavGrid? grid) => Engine.Require().SetNavGrid(grid);

    /// <summary>Finds a walk over the registered data into path; false without data or a walk.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 end, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        return Engine.Require().Pathfinder is { } finder && finder.FindPath(start, end, areaMask, path);
    }

    /// <summary>The centre of the walkable cell in areaMask nearest to point within maxDistance, if any.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 hit, float maxDistance, int areaMask)
    {
        hit = point;
        if (data is not { } grid) return false;
        int radius = (int)MathF.Min(int.MaxValue / 2f, MathF.Ceiling(maxDistance / grid.cellSize));
        if (!grid.FindNearestWalkable(point, areaMask, out int x, out int z, radius)) return false;
        Vector3 centre = grid.CellCenter(x, z);
        float away = Vector3.Distance(new Vector3(point.x, centre.y, point.z), centre);
        if (away > maxDistance + grid.cellSize) return false;
        hit = centre;
        return true;
    }
}
