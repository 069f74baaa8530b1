namespace Vexel;

/// <summary>
/// A navigation agent in its least form: it walks its object in a straight line toward its destination at
/// <see cref="speed"/> in the frame step, unless stopped or disabled. Paths over a walkable map come later;
/// <see cref="areaMask"/> is kept for them. With <see cref="updatePosition"/> off it only reports the velocity it
/// wants, for a mover that moves the object itself. Main thread only.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private Vector3? _destination;

    /// <summary>The areas the agent may walk, one bit per area; all by default.</summary>
    public int areaMask { get; set; } = -1;

    /// <summary>While set the agent does not move, and keeps its destination.</summary>
    public bool isStopped { get; set; }

    /// <summary>Walking speed in m/s; 3.5 by default.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>How close counts as arrived, in metres; 0 by default.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Whether the agent moves its object; when off it only computes <see cref="desiredVelocity"/>.</summary>
    public bool updatePosition { get; set; } = true;

    /// <summary>True while it has a destination.</summary>
    public bool hasPath => _destination.HasValue;

    /// <summary>Where it walks to; its own position when it has none. Setting it starts the walk.</summary>
    public Vector3 destination
    {
        get => _destination ?? transform.position;
        set => _destination = value;
    }

    /// <summary>The straight-line distance left; 0 without a destination.</summary>
    public float remainingDistance => _destination is { } d ? Vector3.Distance(transform.position, d) : 0f;

    /// <summary>The velocity toward the destination this frame (m/s); zero when stopped, arrived or idle.</summary>
    public Vector3 desiredVelocity
    {
        get
        {
            if (isStopped || _destination is not { } d || remainingDistance <= stoppingDistance) return Vector3.zero;
            return (d - transform.position).normalized * speed;
        }
    }

    /// <summary>Sets the destination; true (a straight path always exists here).</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        return true;
    }

    /// <summary>Forgets the destination.</summary>
    public void ResetPath() => _destination = null;

    /// <summary>Puts the agent at position at once and forgets its destination; true.</summary>
    public bool Warp(Vector3 newPosition)
    {
        transform.position = newPosition;
        _destination = null;
        return true;
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var from = (NavMeshAgent)source;
        (areaMask, isStopped, speed) = (from.areaMask, from.isStopped, from.speed);
        (stoppingDistance, updatePosition) = (from.stoppingDistance, from.updatePosition);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!updatePosition || _destination is not { } d) return;
        Vector3 velocity = desiredVelocity;
        if (velocity == Vector3.zero) return;
        Vector3 step = velocity * Time.deltaTime;
        Vector3 left = d - transform.position;
        transform.position = step.sqrMagnitude >= left.sqrMagnitude ? d : transform.position + step;
    }
}
