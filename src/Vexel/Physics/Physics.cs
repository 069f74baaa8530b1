namespace Vexel;

/// <summary>
/// Ray, line and sphere queries against the current engine's colliders, its gravity and its collision rules.
/// Every query first syncs colliders whose transforms moved, so it sees this frame's placement without a step.
/// Queries allocate nothing; buffers belong to the caller. Main thread only.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The layers a query without a mask looks at: all but layer 2 ("Ignore Raycast").</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The world's gravity in m/s²; (0, −9.81, 0) by default. Read each step; a body's
    /// velocity shows the change from the second step on.</summary>
    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> hit triggers; true by
    /// default.</summary>
    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Casts a ray and writes every collider it crosses into results, one hit each, nearest first (equally near ones
    /// in the order their colliders joined the world); when more cross it than results holds, the nearest are kept.
    /// Returns how many were written. Only colliders whose object's layer is
    /// in layerMask count. A collider the ray starts inside is not hit. A hit exactly at maxDistance is not counted
    /// (the bound is exclusive); an infinite maxDistance casts without bound.
    /// </summary>
    public static int RaycastNonAlloc(
        Ray ray,
        RaycastHit[] results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(maxDistance > 0f) || ray.direction.sqrMagnitude == 0f) return 0;
        return World.RaycastAll(ray, results, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction));
    }

    /// <summary>
    /// As <see cref="RaycastNonAlloc"/>, up to the first hit in that order whose collider endsRun names: that hit is
    /// the last written, and hits past it are not looked for, so a walk over the hits that stops there reads the same
    /// hits as over every hit. endsRun must answer from the collider alone.
    /// </summary>
    public static int RaycastRun(
        Ray ray,
        RaycastHit[] results,
        Predicate<Collider> endsRun,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(endsRun);
        if (!(maxDistance > 0f) || ray.direction.sqrMagnitude == 0f) return 0;
        return World.RaycastRun(ray, results, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), endsRun);
    }

    /// <summary>
    /// The nearest collider along the ray below maxDistance (exclusive, as for <see cref="RaycastNonAlloc"/>), or
    /// false with an empty hit.
    /// </summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!(maxDistance > 0f) || ray.direction.sqrMagnitude == 0f) return false;
        return World.RaycastNearest(
            ray.origin, ray.direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);
    }

    /// <summary>
    /// The nearest collider along the ray below maxDistance that passesThrough does not pass over: a line of sight
    /// through some colliders (a crowd) to the first that decides, in one near-to-far walk of the world instead of
    /// every hit gathered and sorted. passesThrough must answer from the collider alone: it is asked, before the
    /// exact shape test, about colliders whose boxes the ray enters nearer than the best hit so far, so a collider
    /// it passes over costs no shape test. A collider the ray starts inside is not hit. Colliders whose
    /// <see cref="Collider.queryGroup"/> is in skippedGroups (bit per group) and whose layer is in skippedLayers are
    /// left out unwalked: only groups passesThrough would pass over whole may be named, so the hit stays the same.
    /// </summary>
    public static bool RaycastFirst(
        Ray ray,
        Predicate<Collider> passesThrough,
        out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal,
        int skippedGroups = 0,
        int skippedLayers = 0)
    {
        ArgumentNullException.ThrowIfNull(passesThrough);
        hitInfo = default;
        if (!(maxDistance > 0f) || ray.direction.sqrMagnitude == 0f) return false;
        return World.RaycastNearest(ray.origin, ray.direction, maxDistance, layerMask,
            HitsTriggers(queryTriggerInteraction), out hitInfo, passesThrough, skippedGroups, skippedLayers);
    }

    /// <inheritdoc cref="Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when some collider on layerMask lies on the segment from start to end (end itself
    /// excluded).</summary>
    public static bool Linecast(
        Vector3 start,
        Vector3 end,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider on the segment from start to end, as a ray cast with direction end − start and
    /// an upper bound of 1.</summary>
    public static bool Linecast(
        Vector3 start,
        Vector3 end,
        out RaycastHit hitInfo,
        int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        Vector3 direction = end - start;
        if (direction.sqrMagnitude == 0f) return false;
        return World.RaycastNearest(
            start, direction, 1f, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);
    }

    /// <summary>
    /// Writes the colliders on layerMask that overlap the sphere into results, up to its length, unordered, and
    /// returns how many. Touching counts as overlapping.
    /// </summary>
    public static int OverlapSphereNonAlloc(
        Vector3 position,
        float radius,
        Collider[] results,
        int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (radius < 0f || float.IsNaN(radius)) return 0;
        return World.OverlapSphere(position, radius, results, layerMask, HitsTriggers(queryTriggerInteraction));
    }

    /// <summary>
    /// Switches collisions between two layers off (ignore true) or back on. Layer 1 starts off against every layer.
    /// Layers are 0–31.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        World.SetLayersCollide(layer1, layer2, !ignore);
    }

    /// <summary>True when collisions between the two layers are switched off.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return !World.Layers.LayersCollide(layer1, layer2);
    }

    /// <summary>Switches collisions between two colliders off (ignore true) or back on, from the next step.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        World.SetPairIgnored(collider1, collider2, ignore);
    }

    /// <summary>
    /// Makes room ahead for that many more collider pairs switched off by <see cref="IgnoreCollision"/>, beyond those
    /// reserved before, so that switching them off in play allocates nothing. Main thread; negative throws.
    /// </summary>
    public static void ReserveIgnoredPairs(int pairs)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pairs);
        World.Layers.ReservePairs(pairs);
    }

    /// <summary>
    /// Readies the world for that many touching collider pairs at once, so that new touches in play up to that
    /// number allocate nothing; the simulation goes on exactly as without it. Main thread; negative throws.
    /// </summary>
    public static void ReserveContacts(int contacts)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(contacts);
        World.ReserveContacts(contacts);
    }

    /// <summary>
    /// Fills results (cleared first) with the placed form of every collider in the current engine's world, in the
    /// order they joined it; for debug drawing. Nothing is added when no collider was ever made.
    /// </summary>
    public static void GetColliderOutlines(List<ColliderOutline> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (Engine.Require().PhysicsWorldIfCreated is not { } world) return;
        world.Sync();
        foreach (Collider collider in world.Colliders) results.Add(collider.Outline());
    }

    /// <summary>Syncs every moved collider now; queries and steps do this themselves.</summary>
    public static void SyncTransforms() => World.Sync();

    private static PhysicsWorld World
    {
        get
        {
            Engine engine = Engine.Require();
            engine.AssertMainThread();
            return engine.PhysicsWorld;
        }
    }

    private static bool HitsTriggers(QueryTriggerInteraction mode) => mode switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => World.QueriesHitTriggers,
    };

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0–31.");
    }
}
