using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// A* over a <see cref="NavGrid"/>: eight neighbours, octile heuristic, no diagonal step past a blocked cell, only
/// cells whose area bit is in the mask; the cell path is then smoothed by straight-line checks over the grid. Its
/// buffers are sized to the grid once, so a query allocates nothing once the path's corner list has grown.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    // Agents ask again and again for the walk between the same two cells (a destination re-set while they stand
    // in one cell, many going for one goal); a walk between cells is kept here, found once. A hundred units in
    // play ask for some hundreds of pairs within seconds: fewer slots mostly evict a walk before it is asked again.
    // Two ways to a set, the one used longer ago given up: with one, two pairs asked in turn that meet in a slot
    // evict each other, and a crowd, whose stuck and re-aimed units ask for more pairs, meets so more often.
    private const int KeptSets = 1024;
    private const int KeptWays = 2;
    // The masks searched (one per side in play) whose step tables are kept.
    private const int KeptMasks = 4;
    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly NavGrid _grid;
    private readonly NavNode[] _nodes;
    // The step that reached each seen cell, for the walk back from the goal: a byte a cell, apart from the nodes.
    private readonly byte[] _cameBy;
    // The cells the search under way has seen, to be made unseen again when it ends.
    private readonly int[] _seen;
    private int _seenCount;
    private readonly NavOpenHeap _open;
    private readonly Step[] _steps = new Step[8];
    private readonly List<int> _cells = new();
    private readonly KeptWalk[] _kept = new KeptWalk[KeptSets * KeptWays];
    private long _walkUse;
    private readonly MoveTable[] _moveTables = new MoveTable[KeptMasks];
    private long _moveUse;

    /// <summary>A path finder over grid.</summary>
    public NavPathfinder(NavGrid grid)
    {
        _grid = grid ?? throw new ArgumentNullException(nameof(grid));
        int n = grid.cellCount;
        _nodes = new NavNode[n];
        Array.Fill(_nodes, new NavNode { Heap = NavNode.Unseen });
        _cameBy = new byte[n];
        _seen = new int[n];
        _open = new NavOpenHeap(_nodes);
        for (int d = 0; d < _steps.Length; d++)
            _steps[d] = new Step(StepZ[d] * grid.width + StepX[d], StepX[d], StepZ[d], d >= 4 ? Diagonal : 1f);
        for (int i = 0; i < _kept.Length; i++) _kept[i] = new KeptWalk();
        for (int i = 0; i < _moveTables.Length; i++) _moveTables[i] = new MoveTable(n);
    }

    /// <summary>The grid searched.</summary>
    public NavGrid grid => _grid;

    /// <summary>
    /// Finds a walk from start to end over the cells in mask into path. An end off the walkable cells resolves to
    /// the nearest walkable one; a start within two cells of one starts there. False (path emptied) when no walk.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, int mask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (!Resolve(start, mask, 2, out int sx, out int sz, out bool startOn)) return false;
        if (!Resolve(end, mask, int.MaxValue, out int ex, out int ez, out bool endOn)) return false;
        int from = _grid.Index(sx, sz), goal = _grid.Index(ex, ez);
        KeptWalk walk = Walk(from, goal, mask);
        if (!walk.Found) return false;
        path.Add(startOn ? start : _grid.CellCenter(sx, sz));
        foreach (Vector3 turn in walk.Turns) path.Add(turn);
        path.Add(endOn ? end : _grid.CellCenter(ex, ez));
        return true;
    }

    // The walk between two cells depends on them, the mask and the grid alone: a kept one is what a search finds.
    private KeptWalk Walk(int from, int goal, int mask)
    {
        // A fixed mix, not the process's seeded hash: the same walks meet in the same slots in every run.
        uint set = (uint)(from * 73856093 ^ goal * 19349663 ^ mask * 83492791) % KeptSets;
        KeptWalk first = _kept[set * KeptWays], second = _kept[set * KeptWays + 1];
        long version = _grid.Version;
        KeptWalk? kept = first.Holds(from, goal, mask, version) ? first
            : second.Holds(from, goal, mask, version) ? second : null;
        if (kept != null)
        {
            kept.Used = ++_walkUse;
            return kept;
        }
        KeptWalk walk = first.Used <= second.Used ? first : second;
        walk.Used = ++_walkUse;
        (walk.From, walk.Goal, walk.Mask, walk.GridVersion) = (from, goal, mask, version);
        walk.Turns.Clear();
        walk.Found = Search(from, goal, mask);
        if (walk.Found) Smooth(from, goal, mask, walk.Turns);
        ForgetSeen();
        return walk;
    }

    private bool Resolve(Vector3 point, int mask, int radius, out int x, out int z, out bool onCell)
    {
        (x, z) = _grid.CellOf(point);
        onCell = _grid.IsWalkable(x, z, mask);
        return onCell || _grid.FindNearestWalkable(point, mask, out x, out z, radius);
    }

    private bool Search(int start, int goal, int mask)
    {
        NavOpenHeap open = _open;
        open.Clear();
        byte[] moves = MovesFor(mask);
        NavNode[] nodes = _nodes;
        Step[] steps = _steps;
        int w = _grid.width;
        int goalX = goal % w, goalZ = goal / w;
        See(start, 0f);
        open.Push(start, Octile(start % w - goalX, start / w - goalZ));
        while (open.count > 0)
        {
            int current = open.Pop();
            if (current == goal) return true;
            int cz = current / w;
            int toGoalX = current - cz * w - goalX, toGoalZ = cz - goalZ;
            float g = nodes[current].G;
            // The steps in ascending order, as the neighbours are tried one by one: the same pushes, the same walk.
            for (uint open8 = moves[current]; open8 != 0; open8 &= open8 - 1)
            {
                int d = System.Numerics.BitOperations.TrailingZeroCount(open8);
                ref readonly Step step = ref steps[d];
                int next = current + step.Offset;
                float cost = g + step.Cost;
                int place = nodes[next].Heap;
                if (place == NavNode.Unseen)
                {
                    See(next, cost);
                    _cameBy[next] = (byte)d;
                    open.Push(next, cost + Octile(toGoalX + step.X, toGoalZ + step.Z));
                }
                else if (place != NavNode.Closed && cost < nodes[next].G)
                {
                    (nodes[next].G, _cameBy[next]) = (cost, (byte)d);
                    open.Decrease(next, cost + Octile(toGoalX + step.X, toGoalZ + step.Z));
                }
            }
        }
        return false;
    }

    // Octile distance over a cell's offset from the goal.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void See(int cell, float cost)
    {
        _nodes[cell].G = cost;
        _seen[_seenCount++] = cell;
    }

    // Every cell a search saw is unseen again after it, so the next one needs no stamp to tell its own.
    private void ForgetSeen()
    {
        NavNode[] nodes = _nodes;
        int[] seen = _seen;
        for (int i = 0; i < _seenCount; i++) nodes[seen[i]].Heap = NavNode.Unseen;
        _seenCount = 0;
    }

    // One bit per step a search may take from each cell (onto a walkable cell, a diagonal only past two), for a
    // mask: made once per mask and grid change instead of three or more cell tests per neighbour tried.
    private byte[] MovesFor(int mask)
    {
        long version = _grid.Version;
        MoveTable? oldest = null;
        foreach (MoveTable table in _moveTables)
        {
            if (table.Mask == mask && table.Filled)
            {
                if (table.GridVersion != version) Fill(table, version);
                table.Used = ++_moveUse;
                return table.Moves;
            }
            if (oldest == null || table.Used < oldest.Used) oldest = table;
        }
        (oldest!.Mask, oldest.Filled) = (mask, true);
        Fill(oldest, version);
        oldest.Used = ++_moveUse;
        return oldest.Moves;
    }

    private void Fill(MoveTable table, long version)
    {
        int w = _grid.width, depth = _grid.depth, mask = table.Mask;
        byte[] moves = table.Moves;
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int bits = 0;
                for (int d = 0; d < 8; d++)
                {
                    int nx = x + StepX[d], nz = z + StepZ[d];
                    if (!_grid.IsWalkable(nx, nz, mask)) continue;
                    if (d >= 4 && !(_grid.IsWalkable(nx, z, mask) && _grid.IsWalkable(x, nz, mask))) continue;
                    bits |= 1 << d;
                }
                moves[z * w + x] = (byte)bits;
            }
        }
        table.GridVersion = version;
    }

    // The corners between the walk's two ends.
    private void Smooth(int start, int goal, int mask, List<Vector3> turns)
    {
        _cells.Clear();
        for (int c = goal; c != start; c -= _steps[_cameBy[c]].Offset) _cells.Add(c);
        _cells.Add(start);
        _cells.Reverse();
        int anchor = 0;
        for (int i = 2; i < _cells.Count; i++)
        {
            if (NavLine.IsClear(_grid, _cells[anchor], _cells[i], mask)) continue;
            anchor = i - 1;
            turns.Add(_grid.CellCenter(_cells[anchor] % _grid.width, _cells[anchor] / _grid.width));
        }
    }

    // A step to a neighbour: its index offset, its cell offset and its cost.
    private readonly record struct Step(int Offset, int X, int Z, float Cost);

    private sealed class MoveTable(int cells)
    {
        public int Mask;
        public long GridVersion = -1;
        public long Used;
        public bool Filled;
        public readonly byte[] Moves = new byte[cells];
    }

    private sealed class KeptWalk
    {
        public int From = -1;
        public int Goal;
        public int Mask;
        public long GridVersion;
        public long Used;
        public bool Found;
        // Room from the start, as a path has, so that a slot's first walks allocate nothing in play.
        public readonly List<Vector3> Turns = new(16);

        public bool Holds(int from, int goal, int mask, long version) =>
            From == from && Goal == goal && Mask == mask && GridVersion == version;
    }
}
