/*
 * Searches outward from the start cell in order of cost so far plus the estimate from H, then has
 * Length walk the parent links back to count the cells. All its collections are made anew for each
 * call, so calls share no state. The result is 0 when the goal can't be reached and 1 when both
 * points fall in one cell.
 */
using Vexel;

namespace Zarn.Bench.Navigation;

/// <summary>The usual A* written plainly: a priority queue, dictionaries of scores and parents, a closed set.</summary>
internal static class TextbookAStar
{
    public static int Find(NavGrid grid, Vector3 from, Vector3 to, int mask)
    {
        var start = grid.CellOf(from);
        var goal = grid.CellOf(to);
        var open = new PriorityQueue<(int, int), float>();
        var g = new Dictionary<(int, int), float> { [start] = 0f };
        var parent = new Dictionary<(int, int), (int, int)>();
        var closed = new HashSet<(int, int)>();
        open.Enqueue(start, H(start, goal));
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goal) return Length(parent, current);
            // A cell is queued again whenever a cheaper way to it turns up, so later, dearer
            // entries for a closed cell are dropped here.
            if (!closed.Add(current)) continue;
            for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
            {
                if (dx == 0 && dz == 0) continue;
                var next = (current.Item1 + dx, current.Item2 + dz);
                if (!grid.IsWalkable(next.Item1, next.Item2, mask) || closed.Contains(next)) continue;
                // A diagonal step needs both cells beside it walkable, so the path can't cut a
                // corner.
                if (dx != 0 && dz != 0 && !(grid.IsWalkable(current.Item1 + dx, current.Item2, mask)
                    && grid.IsWalkable(current.Item1, current.Item2 + dz, mask))) continue;
                float cost = g[current] + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                if (g.TryGetValue(next, out float known) && known <= cost) continue;
                (g[next], parent[next]) = (cost, current);
                open.Enqueue(next, cost + H(next, goal));
            }
        }
        return 0;
    }

    private static float H((int x, int z) a, (int x, int z) b)
    {
        int dx = Math.Abs(a.x - b.x), dz = Math.Abs(a.z - b.z);
        // For 3 by 5 cells this is 8 - 0.586 * 3, about 6.24: three diagonals and two straight
        // steps.
        return dx + dz + (1.41421356f - 2f) * Math.Min(dx, dz);
    }

    private static int Length(Dictionary<(int, int), (int, int)> parent, (int, int) cell)
    {
        int n = 1;
        while (parent.TryGetValue(cell, out cell)) n++;
        return n;
    }
}
