namespace Vexel;

public sealed partial class Transform
{
    // Colliders and rigid bodies in the physics world on this object and below it. A move of a transform with none
    // costs the physics nothing; a move of one with some queues it once until the world next syncs.
    private int _collidersBelow;
    private int _physicsMembersHere;

    /// <summary>True while the physics world holds this transform in its list of moves to sync.</summary>
    internal bool IsMoveQueued { get; set; }

    /// <summary>The physics world's collecting pass that last walked this subtree for moved colliders.</summary>
    internal long QueuedInPass { get; set; }

    /// <summary>True when a collider or rigid body in the physics world sits on this object or below it.</summary>
    internal bool HasCollidersBelow => _collidersBelow > 0;

    /// <summary>True when a collider or rigid body in the physics world sits on this object itself.</summary>
    internal bool HasPhysicsMembersHere => _physicsMembersHere > 0;

    /// <summary>Counts a collider or rigid body joining (1) or leaving (-1) the physics world at this
    /// transform.</summary>
    internal void CountPhysicsMember(int delta)
    {
        _physicsMembersHere += delta;
        AddCollidersUp(this, delta);
    }

    private static void AddCollidersUp(Transform? from, int delta)
    {
        for (Transform? t = from; t is not null; t = t._parent) t._collidersBelow += delta;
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
