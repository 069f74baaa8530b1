namespace Vexel;

/// <summary>A walk found over navigation data: its corners from start to end. Reused between queries.</summary>
public sealed class NavMeshPath
{
    // Room from the start for a smoothed walk across an arena, so an agent's first long walks allocate nothing.
    private const int CornersAhead = 16;

    private readonly List<Vector3> _corners = new(CornersAhead);

    /// <summary>The corners, start first and end last; empty when no path was found.</summary>
    public IReadOnlyList<Vector3> corners => _corners;

    /// <summary>Whether the last query found a path.</summary>
    public bool isValid => _corners.Count > 0;

    /// <summary>The length of the walk along its corners.</summary>
    public float length
    {
        get
        {
            float total = 0f;
            for (int i = 1; i < _corners.Count; i++) total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>Forgets the corners.</summary>
    public void ClearCorners() => _corners.Clear();

    internal void Add(Vector3 corner) => _corners.Add(corner);
}
