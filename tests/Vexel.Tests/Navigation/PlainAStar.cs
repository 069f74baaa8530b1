/*
 * Runs a complete A* search over a NavGrid and turns the cells found into corner points. Corners
 * searches, keeping costs, parents and closed cells under the index z * width + x, then Smooth
 * follows the parents back from the goal and drops the corners that a clear line makes needless.
 * The nested heap orders the open cells and tracks where each one sits, so a cheaper walk can move
 * a cell already queued. Step order and the strict or loose comparisons decide which of several
 * equal walks wins, so altering them alters the expected answers.
 */
namespace Vexel.Tests.Navigation;

/// <summary>
/// The path finder's search written plainly, to hold its answers to: neighbours tried in its order, a binary
/// heap sifted the usual way, a strictly cheaper walk replacing a known one, then the same smoothing. Ties between
/// equal scores fall as this heap lets them, so any change in the order of the walks found shows.
/// </summary>
internal static class PlainAStar
{
    private const float Diagonal = 1.41421356f;
    /// <summary>
    /// The four straight steps come first and the diagonals from index 4 on; the search tells them
    /// apart by d &gt;= 4 alone.
    /// </summary>
    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>The corners between two walkable cells, both ends' centres included; empty when there is no walk.
    /// </summary>
    public static List<Vector3> Corners(NavGrid grid, (int x, int z) from, (int x, int z) to, int mask)
    {
        int w = grid.width, start = from.z * w + from.x, goal = to.z * w + to.x;
        // The start's parent of -1 is what ends the walk back in Smooth.
        var parent = new Dictionary<int, int> { [start] = -1 };
        var g = new Dictionary<int, float> { [start] = 0f };
        var closed = new HashSet<int>();
        var heap = new Heap();
        heap.Push(start, H(from.x, from.z, to));
        bool found = false;
        while (heap.Count > 0)
        {
            int current = heap.Pop();
            closed.Add(current);
            if (current == goal)
            {
                found = true;
                break;
            }
            int cx = current % w, cz = current / w;
            for (int d = 0; d < 8; d++)
            {
                int nx = cx + StepX[d], nz = cz + StepZ[d], next = nz * w + nx;
                // The index next is already computed here, and at nx = -1 it would name the last
                // cell of the row before. This check has to turn down cells off the grid before
                // that index is used.
                if (!grid.IsWalkable(nx, nz, mask)) continue;
                // A diagonal step needs both cells beside it open, so a walk never clips a blocked
                // corner.
                if (d >= 4 && !(grid.IsWalkable(nx, cz, mask) && grid.IsWalkable(cx, nz, mask))) continue;
                float cost = g[current] + (d >= 4 ? Diagonal : 1f);
                // An equal cost does not replace the known one, so the first parent found stays.
                if (closed.Contains(next) || (g.TryGetValue(next, out float known) && cost >= known)) continue;
                (g[next], parent[next]) = (cost, current);
                heap.PushOrDecrease(next, cost + H(nx, nz, to));
            }
        }
        return found ? Smooth(grid, parent, goal, mask) : [];
    }

    private static float H(int x, int z, (int x, int z) goal)
    {
        // The cost on open ground with diagonal steps: for dx = 3 and dz = 1 it is 4 - 0.586 =
        // 3.414, one diagonal and two straight steps.
        int dx = Math.Abs(x - goal.x), dz = Math.Abs(z - goal.z);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    private static List<Vector3> Smooth(NavGrid grid, Dictionary<int, int> parent, int goal, int mask)
    {
        var cells = new List<int>();
        for (int c = goal; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
        var corners = new List<Vector3> { Centre(grid, cells[0]) };
        int anchor = 0;
        // Starts two cells on, because adjacent cells of a walk are joined already. When the line
        // from the anchor to cell i is blocked, the cell before i becomes a corner and the new
        // anchor.
        for (int i = 2; i < cells.Count; i++)
        {
            if (NavLine.IsClear(grid, cells[anchor], cells[i], mask)) continue;
            anchor = i - 1;
            corners.Add(Centre(grid, cells[anchor]));
        }
        // Added unconditionally, so a walk whose start is its goal yields the same centre twice.
        corners.Add(Centre(grid, goal));
        return corners;
    }

    private static Vector3 Centre(NavGrid grid, int cell) => grid.CellCenter(cell % grid.width, cell / grid.width);

    private sealed class Heap
    {
        private readonly List<(float Score, int Item)> _entries = new();
        private readonly Dictionary<int, int> _places = new();

        public int Count => _entries.Count;

        public void PushOrDecrease(int item, float score)
        {
            if (!_places.TryGetValue(item, out int at))
            {
                at = _entries.Count;
                _entries.Add((score, item));
            }
            _entries[at] = (score, item);
            _places[item] = at;
            // Only sifts upwards, so a queued item must come back with a score no higher than
            // before. The search ensures this by pushing again only on a lower cost, the estimate
            // for a cell being constant.
            Up(at);
        }

        public void Push(int item, float score) => PushOrDecrease(item, score);

        public int Pop()
        {
            int top = _entries[0].Item;
            _places.Remove(top);
            var last = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
            // If the popped entry was the only one, last is that same entry, and setting it would
            // put it back into the places.
            if (_entries.Count > 0)
            {
                Set(0, last);
                Down(0);
            }
            return top;
        }

        private void Up(int i)
        {
            while (i > 0)
            {
                int parent = (i - 1) / 2;
                // Equal scores stop the climb, so a newcomer stays below an equal parent.
                if (_entries[parent].Score <= _entries[i].Score) return;
                Swap(i, parent);
                i = parent;
            }
        }

        private void Down(int i)
        {
            while (true)
            {
                int l = 2 * i + 1, r = l + 1, least = i;
                if (l < Count && _entries[l].Score < _entries[least].Score) least = l;
                // Strictly less, so the left child is taken when both children score the same.
                if (r < Count && _entries[r].Score < _entries[least].Score) least = r;
                if (least == i) return;
                Swap(i, least);
                i = least;
            }
        }

        private void Swap(int a, int b)
        {
            var held = _entries[a];
            Set(a, _entries[b]);
            Set(b, held);
        }

        private void Set(int i, (float Score, int Item) entry)
        {
            // Entry and place are written together; a stale place would make a later decrease
            // overwrite another item.
            _entries[i] = entry;
            _places[entry.Item] = i;
        }
    }
}
