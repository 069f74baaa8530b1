namespace Vexel;

internal sealed partial class PhysicsWorld
{
    // Transforms with colliders or bodies on or below them that moved since the last sync, each once (their change
    // notification queues them), and the bodies and colliders found under them or reshaped, each once.
    private readonly List<Transform> _movedTransforms = new();
    private readonly List<Rigidbody> _movedBodies = new();
    private readonly List<Collider> _movedColliders = new();
    private long _joins;
    // Numbers each collecting pass: a transform whose subtree a pass walked carries its number, so a unit's root and
    // the bones below it, all moved, have the bones' subtrees walked once rather than once per moved level.
    private long _collectPass;
    // A step moved the bodies: colliders on their children no longer stand where they were synced.
    private bool _bodiesStepped;

    /// <summary>Queues a moved transform that has colliders or bodies in the world on or below it; the transform
    /// calls it once until the next sync.</summary>
    public void TransformMoved(Transform moved)
    {
        moved.IsMoveQueued = true;
        _movedTransforms.Add(moved);
    }

    /// <summary>A collider's size or centre changed: it is rebuilt at the next sync.</summary>
    public void Reshaped(Collider collider)
    {
        QueueCollider(collider);
        _syncedVersion = -1;
    }

    // Joining and leaving keep the counts up the transforms' chains, and the join order that syncs follow.
    private void CountJoined(Collider collider)
    {
        collider.JoinOrder = ++_joins;
        collider.transform.CountPhysicsMember(collider, 1);
    }

    private static void CountLeft(Collider collider) => collider.transform.CountPhysicsMember(collider, -1);

    /// <summary>
    /// Syncs the bodies, then the colliders, under moved transforms, each kind in the order it joined the world:
    /// the order of the world's lists, so both trees see their updates in the order a walk over every body and
    /// collider would make them, and every query answers as after that walk.
    /// </summary>
    private void SyncMoved()
    {
        CollectMoved();
        if (_movedBodies.Count > 1) _movedBodies.Sort(BodyJoinOrder);
        foreach (Rigidbody rb in _movedBodies)
        {
            rb.IsMoveQueued = false;
            if (rb.SyncFromTransform()) _rayTrees.BodiesMoved();
        }
        _movedBodies.Clear();
        if (_movedColliders.Count > 1) _movedColliders.Sort(ColliderJoinOrder);
        foreach (Collider collider in _movedColliders)
        {
            collider.IsMoveQueued = false;
            if (!collider.IsInWorld || !collider.SyncPose(force: false)) continue;
            _rayTrees.Moved(collider.Shape);
        }
        _movedColliders.Clear();
    }

    // A sync lists each moved body and collider once: readied as they join, a sync that meets more of them than
    // any before makes nothing mid-battle.
    private void ReadyMoves()
    {
        if (_movedBodies.Capacity < _bodies.Count) _movedBodies.Capacity = _bodies.Capacity;
        if (_movedColliders.Capacity < _colliders.Count) _movedColliders.Capacity = _colliders.Capacity;
    }

    private void CollectMoved()
    {
        _collectPass++;
        if (_bodiesStepped)
        {
            _bodiesStepped = false;
            foreach (Rigidbody rb in _bodies) QueueBelow(rb.transform);
        }
        foreach (Transform moved in _movedTransforms)
        {
            moved.IsMoveQueued = false;
            QueueBelow(moved);
        }
        _movedTransforms.Clear();
    }

    /// <summary>Forgets the moves of the bodies' transforms that a step just wrote: the colliders on them ride
    /// along already, and those on their children are looked at once at the next sync.</summary>
    private void DropStepMoves()
    {
        foreach (Transform moved in _movedTransforms) moved.IsMoveQueued = false;
        _movedTransforms.Clear();
        _bodiesStepped = _bodies.Count > 0;
    }

    private void QueueBelow(Transform top)
    {
        if (top.QueuedInPass == _collectPass) return;
        top.QueuedInPass = _collectPass;
        // Most objects under a moved unit (its bones, meshes and markers) hold neither: their components are
        // passed over unread.
        if (top.HasPhysicsMembersHere) QueueHere(top);
        // Only branches with colliders or bodies; what is queued is sorted, so their order is free.
        if (top.childCount == 0) return;
        List<Transform> children = top.ColliderChildren;
        for (int i = 0; i < children.Count; i++) QueueBelow(children[i]);
    }

    private void QueueHere(Transform top)
    {
        if (top.TryGetPhysicsMembers(out Component? a, out Component? b))
        {
            QueueMember(a);
            QueueMember(b);
            return;
        }
        List<Component> components = top.gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++) QueueMember(components[i]);
    }

    private void QueueMember(Component? member)
    {
        switch (member)
        {
            case Collider { IsInWorld: true } collider:
                QueueCollider(collider);
                break;
            case Rigidbody { IsInWorld: true, IsMoveQueued: false } rb:
                rb.IsMoveQueued = true;
                _movedBodies.Add(rb);
                break;
        }
    }

    private void QueueCollider(Collider collider)
    {
        if (collider.IsMoveQueued) return;
        collider.IsMoveQueued = true;
        _movedColliders.Add(collider);
    }

    private static readonly Comparison<Rigidbody> BodyJoinOrder = static (a, b) => a.JoinOrder.CompareTo(b.JoinOrder);

    private static readonly Comparison<Collider> ColliderJoinOrder =
        static (a, b) => a.JoinOrder.CompareTo(b.JoinOrder);
}
