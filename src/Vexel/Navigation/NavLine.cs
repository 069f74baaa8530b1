namespace Vexel;

/// <summary>Straight walks between cell centres over a <see cref="NavGrid"/>.</summary>
internal static class NavLine
{
    /// <summary>
    /// Whether every cell the segment between the centres of cells a and b passes through is walkable in mask;
    /// where it passes exactly through a cell corner both cells beside the corner must be walkable.
    /// </summary>
    public static bool IsClear(NavGrid grid, int a, int b, int mask)
    {
        int w = grid.width;
        int x = a % w, z = a / w, x1 = b % w, z1 = b / w;
        int dx = Math.Abs(x1 - x), dz = Math.Abs(z1 - z);
        int sx = x1 > x ? 1 : -1, sz = z1 > z ? 1 : -1;
        int error = dx - dz;
        (dx, dz) = (dx * 2, dz * 2);
        for (int n = 1 + Math.Abs(x1 - x) + Math.Abs(z1 - z); n > 0; n--)
        {
            if (!grid.IsWalkable(x, z, mask)) return false;
            if (error > 0) (x, error) = (x + sx, error - dz);
            else if (error < 0) (z, error) = (z + sz, error + dx);
            else
            {
                if (n == 1) break;
                if (!grid.IsWalkable(x + sx, z, mask) || !grid.IsWalkable(x, z + sz, mask)) return false;
                (x, z, error, n) = (x + sx, z + sz, error - dz + dx, n - 1);
            }
        }
        return true;
    }
}
