namespace Vexel;

public sealed partial class Transform
{
    // Colliders and rigid bodies in the physics world on this object and below it. A move of a transform with none
    // costs the physics nothing; a move of one with some queues it once until the world next syncs.
    private int _collidersBelow;
    private int _physicsMembersHere;

    /// <summary>True while the physics world holds this transform in its list of moves to sync.</summary>
    internal bool IsMoveQueued { get; set; }

    /// <summary>True while the physics world holds this transform among those that changed parents.</summary>
    internal bool IsRehangQueued { get; set; }

    /// <summary>The physics world's collecting pass that last walked this subtree for moved colliders.</summary>
    internal long QueuedInPass { get; set; }

    /// <summary>True when a collider or rigid body in the physics world sits on this object or below it.</summary>
    internal bool HasCollidersBelow => _collidersBelow > 0;

    /// <summary>True when a collider or rigid body in the physics world sits on this object itself.</summary>
    internal bool HasPhysicsMembersHere => _physicsMembersHere > 0;

    /// <summary>Counts member, a collider or rigid body, joining (1) or leaving (-1) the physics world at this
    /// transform.</summary>
    internal void CountPhysicsMember(Component member, int delta)
    {
        _physicsMembersHere += delta;
        if (delta > 0)
        {
            if (_memberA is null) _memberA = member;
            else _memberB ??= member;
        }
        else if (ReferenceEquals(_memberA, member))
        {
            _memberA = null;
        }
        else if (ReferenceEquals(_memberB, member))
        {
            _memberB = null;
        }
        AddCollidersUp(this, delta);
    }

    // The first two members here: a unit's root holds its mover among a score of other components, and the sync
    // read them all at every move.
    private Component? _memberA;
    private Component? _memberB;

    /// <summary>The colliders and bodies in the world on this object, when there are no more than two (either may
    /// be null); false when there are more, and the components must be read.</summary>
    internal bool TryGetPhysicsMembers(out Component? a, out Component? b)
    {
        (a, b) = (_memberA, _memberB);
        int held = (a is null ? 0 : 1) + (b is null ? 0 : 1);
        return held == _physicsMembersHere;
    }

    private static void AddCollidersUp(Transform? from, int delta)
    {
        for (Transform? t = from; t is not null; t = t._parent)
        {
            bool had = t._collidersBelow > 0;
            t._collidersBelow += delta;
            if (had != t._collidersBelow > 0 && t._parent is { } parent) parent._colliderChildren = null;
        }
    }

    // The children with colliders or bodies below them, kept until one gains its first or loses its last, or a
    // child comes or goes: the physics walks down moved units every sync, and a bone holds many children (meshes,
    // markers, effects) with none, each of which the walk read.
    private List<Transform>? _colliderChildren;
    private List<Transform>? _colliderChildrenStore;

    /// <summary>The direct children that have colliders or bodies in the physics world on or below them, in no
    /// promised order. Owned by this transform; read it before anything changes the hierarchy.</summary>
    internal List<Transform> ColliderChildren => _colliderChildren ?? FindColliderChildren();

    private List<Transform> FindColliderChildren()
    {
        List<Transform> found = _colliderChildrenStore ??= new List<Transform>();
        found.Clear();
        foreach (Transform? child in _marks.Children)
        {
            if (child is { HasCollidersBelow: true }) found.Add(child);
        }
        return _colliderChildren = found;
    }

    // A subtree's colliders go with it from one chain of parents to the other.
    private void LeaveParentCount()
    {
        if (_collidersBelow > 0) AddCollidersUp(_parent, -_collidersBelow);
    }

    private void JoinParentCount()
    {
        if (_collidersBelow > 0) AddCollidersUp(_parent, _collidersBelow);
    }

    private void QueueMoveIfWatched()
    {
        if (_collidersBelow > 0 && !IsMoveQueued) Engine.PhysicsWorldIfCreated?.TransformMoved(this);
    }
}
