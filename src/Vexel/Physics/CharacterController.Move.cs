namespace Vexel;

public sealed partial class CharacterController
{
    private readonly List<ControllerColliderHit> _touches = new();
    private readonly List<ControllerColliderHit> _spareTouches = new();
    // Where the handlers of touches sit among the object's components, for one version of that list.
    private readonly List<int> _handlerPlaces = new();
    private List<Component>? _handlersIn;
    private int _handlersVersion = -1;

    /// <summary>
    /// Moves the capsule by motion (world units), sliding along what it meets: each pass stops the skin width short
    /// of the first collider in the way and carries the rest along its surface, at most four passes. Steps up to
    /// <see cref="stepOffset"/> are climbed; ground within <see cref="slopeLimit"/> holds it, steeper ground slides
    /// it off. Each touch is reported to the object's <see cref="IControllerColliderHitHandler"/> components after
    /// the move. Returns where it touched; a disabled mover does not move and returns None.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        Engine.AssertMainThread();
        if (!IsInWorld) return CollisionFlags.None;
        PhysicsWorld world = Engine.PhysicsWorld;
        world.Sync();
        Vector3 start = transform.position;
        Vector3 centre = start + _center;
        if (_spareTouches.Capacity == 0) ReadyTouches();
        // How far the sweeps may take the centre: each slide pass travels at most what is left and leaves no more,
        // its sweep a skin width past that; a step reaches up by the step offset and lands within two skin widths
        // below where it rose from. Sideways only the slides' reach counts: in a crowd the movers kept for the
        // corners of a wider box are never met. A sweep rounded past it walks the trees.
        float travel = motion.magnitude + MathF.Abs(skinWidth);
        world.BeginMoveSweeps(this, centre, travel + 0.01f, travel + MathF.Abs(skinWidth) + 0.01f,
            MathF.Abs(stepOffset));
        CollisionFlags flags;
        try
        {
            flags = Slide(world, ref centre, motion);
        }
        finally
        {
            world.EndMoveSweeps();
        }
        Place(centre - _center);
        collisionFlags = flags;
        float dt = Engine.Timing.deltaTime;
        velocity = dt > 0f ? (transform.position - start) / dt : Vector3.zero;
        ReportTouches();
        return flags;
    }

    // The position setter's own write, left out where it would store the bits already held: a mover held still
    // (on the ground, in a crowd) would otherwise mark every bone below it stale and have the next query sync its
    // colliders again, all to the same pose.
    private void Place(Vector3 position)
    {
        Transform t = transform;
        Vector3 local = t.parent is { } parent ? parent.InverseTransformPoint(position) : position;
        Vector3 held = t.localPosition;
        if (SameBits.Of(local, held)) return;
        t.localPosition = local;
    }

    private CollisionFlags Slide(PhysicsWorld world, ref Vector3 centre, Vector3 motion)
    {
        CollisionFlags flags = CollisionFlags.None;
        Vector3 remaining = motion;
        float cosLimit = MathF.Cos(_slopeLimit * Mathf.Deg2Rad);
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            float length = remaining.magnitude;
            if (length < MinMove) break;
            Vector3 direction = remaining / length;
            if (!Sweep(world, centre, direction, length + skinWidth, out SweepHit hit))
            {
                centre += remaining;
                break;
            }
            float travel = Mathf.Clamp(hit.Distance - skinWidth, 0f, length);
            centre += direction * travel;
            remaining -= direction * travel;
            _touches.Add(Touch(hit, direction, length));
            CollisionFlags touched = Classify(hit.Normal, cosLimit);
            flags |= touched;
            if (touched == CollisionFlags.Sides && TryStep(world, ref centre, ref remaining, hit, cosLimit))
            {
                flags |= CollisionFlags.Below;
                continue;
            }
            remaining = SlideAlong(remaining, hit.Normal, touched);
        }
        return flags;
    }

    // Standing ground keeps only the sideways part of the motion, so gravity doesn't creep the mover downhill.
    private static Vector3 SlideAlong(Vector3 remaining, Vector3 normal, CollisionFlags touched)
    {
        if (touched == CollisionFlags.Below) remaining.y = 0f;
        return Vector3.ProjectOnPlane(remaining, normal);
    }

    // Touch records are reused: a steady mover allocates nothing per move.
    private ControllerColliderHit Touch(SweepHit hit, Vector3 direction, float length)
    {
        if (_spareTouches.Count == 0) return new ControllerColliderHit(this, hit.Collider, hit.Point, hit.Normal,
            direction, length);
        ControllerColliderHit touch = _spareTouches[^1];
        _spareTouches.RemoveAt(_spareTouches.Count - 1);
        touch.Set(this, hit.Collider, hit.Point, hit.Normal, direction, length);
        return touch;
    }

    // A move touches at most one collider a pass. The records for as many are made at the mover's first move, so
    // a mover pressed into a corner later in play allocates nothing.
    private void ReadyTouches()
    {
        _touches.Capacity = MaxPasses;
        _spareTouches.Capacity = MaxPasses;
        for (int i = 0; i < MaxPasses; i++)
        {
            _spareTouches.Add(new ControllerColliderHit(this, this, Vector3.zero, Vector3.up, Vector3.zero, 0f));
        }
    }

    private static CollisionFlags Classify(Vector3 normal, float cosLimit)
    {
        if (normal.y >= cosLimit - 1e-4f) return CollisionFlags.Below;
        if (normal.y <= -cosLimit + 1e-4f && normal.y < -1e-3f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    /// <summary>Up by the step offset, across, and down onto walkable ground; kept only if it got further.</summary>
    private bool TryStep(PhysicsWorld world, ref Vector3 centre, ref Vector3 remaining, SweepHit hit, float cosLimit)
    {
        float foot = centre.y - HalfHeight;
        // A side touched above the step height, as another mover is, ends it before any length is worked out.
        if (stepOffset <= 0f || hit.Point.y - foot > stepOffset) return false;
        Vector3 across = new(remaining.x, 0f, remaining.z);
        float acrossLength = across.magnitude;
        if (acrossLength < MinMove) return false;
        float rise = Reach(world, centre, Vector3.up, stepOffset);
        Vector3 raised = centre + Vector3.up * rise;
        Vector3 direction = across / acrossLength;
        Vector3 moved = raised + direction * Reach(world, raised, direction, acrossLength);
        if (!Sweep(world, moved, Vector3.down, rise + skinWidth * 2f, out SweepHit floor)) return false;
        // Landing on the step's edge counts: its normal leans, but the edge is within the step height.
        if (floor.Normal.y < cosLimit - 1e-4f && floor.Point.y - foot > stepOffset) return false;
        Vector3 landed = moved + Vector3.down * Mathf.Clamp(floor.Distance - skinWidth, 0f, rise);
        if ((landed - centre).sqrMagnitude < 1e-6f || landed.y < centre.y - 1e-4f) return false;
        centre = landed;
        remaining = Vector3.zero;
        return true;
    }

    private float Reach(PhysicsWorld world, Vector3 from, Vector3 direction, float distance)
        => Sweep(world, from, direction, distance + skinWidth, out SweepHit hit)
            ? Mathf.Clamp(hit.Distance - skinWidth, 0f, distance)
            : distance;

    private bool Sweep(PhysicsWorld world, Vector3 from, Vector3 direction, float distance, out SweepHit hit)
        => world.SweepCapsule(this, _radius, HalfLength, from, direction, distance, out hit);

    private float HalfHeight => MathF.Max(_height * 0.5f, _radius);

    private float HalfLength => MathF.Max(0f, _height * 0.5f - _radius);

    // Each touch goes to the handlers on the object in their order, found once for each version of its components.
    // A handler that adds or removes components meanwhile sends the rest of the report through the list as it
    // then stands, as a walk of the live list would.
    private void ReportTouches()
    {
        if (_touches.Count == 0) return;
        GameObject owner = gameObject;
        List<Component> components = owner.ComponentList;
        int version = owner.ComponentsVersion;
        if (version != _handlersVersion || !ReferenceEquals(components, _handlersIn)) FindHandlers(components, version);
        bool isLive = false;
        foreach (ControllerColliderHit touch in _touches)
        {
            if (isLive)
            {
                ReportFrom(components, 0, touch);
                continue;
            }
            foreach (int at in _handlerPlaces)
            {
                Report(components[at], touch);
                if (owner.ComponentsVersion == version) continue;
                isLive = true;
                ReportFrom(components, at + 1, touch);
                break;
            }
        }
        _spareTouches.AddRange(_touches);
        _touches.Clear();
    }

    private void FindHandlers(List<Component> components, int version)
    {
        (_handlersIn, _handlersVersion) = (components, version);
        _handlerPlaces.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IControllerColliderHitHandler) _handlerPlaces.Add(i);
        }
    }

    private void ReportFrom(List<Component> components, int first, ControllerColliderHit touch)
    {
        for (int i = first; i < components.Count; i++)
        {
            if (components[i] is IControllerColliderHitHandler) Report(components[i], touch);
        }
    }

    private void Report(Component component, ControllerColliderHit touch)
    {
        if (component is Behaviour { isActiveAndEnabled: false }) return;
        try
        {
            ((IControllerColliderHitHandler)component).OnControllerColliderHit(touch);
        }
        catch (Exception error)
        {
            Engine.ReportException(error);
        }
    }
}
