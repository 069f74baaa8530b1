namespace Vexel;

/// <summary>
/// Walks toward a destination over the registered <see cref="NavMesh"/> data, keeping to the areas of
/// <see cref="areaMask"/>: each frame its <see cref="nextPosition"/> advances along the path at <see cref="speed"/>,
/// and its object follows when <see cref="updatePosition"/> is on. With it off, a mover reads
/// <see cref="nextPosition"/> or <see cref="desiredVelocity"/> and moves the object itself; setting the speed to 0
/// makes the agent wait for it. Without navigation data the path is a straight line. Main thread only.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath _path = new();
    private Vector3? _destination;
    private Vector3? _next;
    private int _corner;
    private int _pathVersion;

    /// <summary>The areas the agent may walk, one bit per area; all by default.</summary>
    public int areaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>While set the agent does not move, and keeps its destination.</summary>
    public bool isStopped { get; set; }

    /// <summary>Walking speed in m/s; 3.5 by default.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>How close counts as arrived, in metres; 0 by default.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Whether the agent moves its object; when off it only advances <see cref="nextPosition"/>.</summary>
    public bool updatePosition
    {
        get => _next is null;
        set
        {
            if (value == updatePosition) return;
            _next = value ? null : transform.position;
        }
    }

    /// <summary>Where the agent is on its walk; its object's position while <see cref="updatePosition"/> is on.
    /// </summary>
    public Vector3 nextPosition
    {
        get => _next ?? transform.position;
        set
        {
            if (_next.HasValue) _next = value;
            else transform.position = value;
        }
    }

    /// <summary>True while it has a destination.</summary>
    public bool hasPath => _destination.HasValue;

    /// <summary>The corners of its path, start first; empty without one.</summary>
    public IReadOnlyList<Vector3> pathCorners => _path.corners;

    /// <summary>Whether it stands on a walkable cell of its areas; false without navigation data.</summary>
    public bool isOnNavMesh
    {
        get
        {
            if (NavMesh.data is not { } grid) return false;
            var (x, z) = grid.CellOf(nextPosition);
            return grid.IsWalkable(x, z, areaMask);
        }
    }

    /// <summary>Where it walks to; its own position when it has none. Setting it starts the walk.</summary>
    public Vector3 destination
    {
        get => _destination ?? nextPosition;
        set => SetDestination(value);
    }

    /// <summary>The distance left along its path; 0 without a destination.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_destination.HasValue || _corner >= _path.corners.Count) return 0f;
            float total = Vector3.Distance(nextPosition, _path.corners[_corner]);
            for (int i = _corner + 1; i < _path.corners.Count; i++)
                total += Vector3.Distance(_path.corners[i - 1], _path.corners[i]);
            return total;
        }
    }

    /// <summary>The velocity toward the next corner this frame (m/s); zero when stopped, arrived or idle.</summary>
    public Vector3 desiredVelocity
    {
        get
        {
            if (isStopped || !_destination.HasValue || _corner >= _path.corners.Count) return Vector3.zero;
            if (remainingDistance <= stoppingDistance) return Vector3.zero;
            return (_path.corners[_corner] - nextPosition).normalized * speed;
        }
    }

    /// <summary>Finds a path to target (the nearest walkable cell when target is off the data); false when none.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        if (Plan(target)) return true;
        ResetPath();
        return false;
    }

    /// <summary>Forgets the destination and path.</summary>
    public void ResetPath()
    {
        _destination = null;
        _path.ClearCorners();
        _corner = 0;
    }

    /// <summary>Stops walking, keeping the path.</summary>
    public void Stop() => isStopped = true;

    /// <summary>Walks on along the path.</summary>
    public void Resume() => isStopped = false;

    /// <summary>Puts the agent and its object at position at once and forgets its path; false off the data.</summary>
    public bool Warp(Vector3 newPosition)
    {
        transform.position = newPosition;
        if (_next.HasValue) _next = newPosition;
        ResetPath();
        return NavMesh.data is null || isOnNavMesh;
    }
}
