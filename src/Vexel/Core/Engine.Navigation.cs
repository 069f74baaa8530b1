namespace Vexel;

public sealed partial class Engine
{
    /// <summary>The registered navigation grid, or null.</summary>
    internal NavGrid? NavGrid { get; private set; }

    /// <summary>The path finder over <see cref="NavGrid"/>, made with it.</summary>
    internal NavPathfinder? Pathfinder { get; private set; }

    /// <summary>Bumped whenever the navigation data changes; agents then find their paths again.</summary>
    internal int NavVersion { get; private set; }

    internal void SetNavGrid(NavGrid? grid)
    {
        NavGrid = grid;
        Pathfinder = grid is null ? null : new NavPathfinder(grid);
        NavVersion++;
    }
}
