namespace Vexel;

/// <summary>
/// Walkable ground as a grid of square cells on the horizontal plane: each cell holds an area index 0–31 (or
/// <see cref="NotWalkable"/>) and the height of its ground. Cell (x, z) covers [origin.x + x·size, +size) ×
/// [origin.z + z·size, +size). Built by <see cref="NavGridBuilder"/>; searched by <see cref="NavPathfinder"/>.
/// </summary>
public sealed class NavGrid
{
    /// <summary>The area value of a cell nothing may walk on.</summary>
    public const byte NotWalkable = 255;

    /// <summary>The highest area index.</summary>
    public const int MaxArea = 31;

    private readonly byte[] _areas;
    private readonly float[] _heights;

    /// <summary>A grid of width × depth cells, all not walkable, whose cell (0, 0) starts at origin.</summary>
    public NavGrid(Vector3 origin, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The grid needs cells.");
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a size.");
        (this.origin, this.width, this.depth, this.cellSize) = (origin, width, depth, cellSize);
        _areas = new byte[width * depth];
        _heights = new float[width * depth];
        Array.Fill(_areas, NotWalkable);
    }

    /// <summary>The lower corner of cell (0, 0); its y is the base height.</summary>
    public Vector3 origin { get; }

    /// <summary>Cells along x.</summary>
    public int width { get; }

    /// <summary>Cells along z.</summary>
    public int depth { get; }

    /// <summary>The side of a cell in metres.</summary>
    public float cellSize { get; }

    /// <summary>Number of cells.</summary>
    public int cellCount => _areas.Length;

    /// <summary>The area of a cell, or <see cref="NotWalkable"/>.</summary>
    public byte GetArea(int x, int z) => _areas[Index(x, z)];

    /// <summary>The ground height of a cell.</summary>
    public float GetHeight(int x, int z) => _heights[Index(x, z)];

    /// <summary>Makes a cell walkable in area at height, or not walkable with <see cref="NotWalkable"/>.</summary>
    public void SetCell(int x, int z, byte area, float height)
    {
        if (area > MaxArea && area != NotWalkable)
            throw new ArgumentOutOfRangeException(nameof(area), $"Areas run from 0 to {MaxArea}.");
        int i = Index(x, z);
        (_areas[i], _heights[i]) = (area, height);
        Version++;
    }

    /// <summary>Rises with every change to a cell.</summary>
    internal long Version { get; private set; }

    /// <summary>Whether the cell lies on the grid and its area bit is in mask.</summary>
    public bool IsWalkable(int x, int z, int mask)
    {
        if ((uint)x >= (uint)width || (uint)z >= (uint)depth) return false;
        byte area = _areas[z * width + x];
        return area != NotWalkable && (mask & (1 << area)) != 0;
    }

    /// <summary>The cell under a point, which may lie outside the grid.</summary>
    public (int x, int z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.x - origin.x) / cellSize), (int)MathF.Floor((point.z - origin.z) / cellSize));

    /// <summary>The centre of a cell on its ground.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new(origin.x + (x + 0.5f) * cellSize, GetHeight(x, z), origin.z + (z + 0.5f) * cellSize);

    /// <summary>
    /// The walkable cell (in mask) whose centre is nearest to point on the horizontal plane, searching outward
    /// at most maxRadius cells from the cell under point (clamped onto the grid); false when there is none.
    /// </summary>
    public bool FindNearestWalkable(Vector3 point, int mask, out int cellX, out int cellZ, int maxRadius = int.MaxValue)
    {
        var (px, pz) = CellOf(point);
        int cx = Math.Clamp(px, 0, width - 1), cz = Math.Clamp(pz, 0, depth - 1);
        int limit = Math.Min(maxRadius, Math.Max(width, depth));
        (cellX, cellZ) = (-1, -1);
        float best = float.MaxValue;
        int stopAt = limit;
        for (int r = 0; r <= stopAt; r++)
        {
            SearchRing(point, mask, cx, cz, r, ref best, ref cellX, ref cellZ);
            // A ring r holds cells at least (r - 1) cells away; once past the best distance nothing nearer is left.
            if (cellX >= 0 && stopAt == limit) stopAt = Math.Min(limit, (int)MathF.Ceiling(r * 1.4143f) + 1);
        }
        return cellX >= 0;
    }

    private void SearchRing(Vector3 point, int mask, int cx, int cz, int r, ref float best, ref int bx, ref int bz)
    {
        for (int z = cz - r; z <= cz + r; z++)
        {
            bool edgeRow = z == cz - r || z == cz + r;
            for (int x = cx - r; x <= cx + r; x += edgeRow || r == 0 ? 1 : 2 * r)
            {
                if (!IsWalkable(x, z, mask)) continue;
                float dx = origin.x + (x + 0.5f) * cellSize - point.x, dz = origin.z + (z + 0.5f) * cellSize - point.z;
                float d = dx * dx + dz * dz;
                if (d < best) (best, bx, bz) = (d, x, z);
            }
        }
    }

    /// <summary>Whether the cell lies on the grid.</summary>
    public bool Contains(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth;

    internal int Index(int x, int z)
    {
        if (!Contains(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {z}) is off the grid.");
        return z * width + x;
    }

    internal bool IsWalkableIndex(int index, int mask)
    {
        byte area = _areas[index];
        return area != NotWalkable && (mask & (1 << area)) != 0;
    }
}
