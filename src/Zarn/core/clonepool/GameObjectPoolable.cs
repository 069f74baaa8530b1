using Vexel;

namespace Framework.Pool;

/// <summary>
/// One clone a pool tracks: its name when tracked, the identity number of the template it came from (or its
/// own for an object recycled untracked), and the clone, which other code may have destroyed meanwhile.
/// </summary>
public sealed class GameObjectPoolable
{
    public string name;
    public int guid;
    public GameObject target;

    /// <summary>Rises with each move to the front of its pool's list, so the list is in descending order.</summary>
    internal long Stamp;
    internal bool IsParkedCandidate;
    /// <summary>The pool whose look-up finds this entry, under <see cref="TrackedId"/>; null when none does.</summary>
    internal GameObjectPool? TrackedBy;
    internal int TrackedId;
    /// <summary>The parked candidates of its template in its pool, once it has been one.</summary>
    internal ParkedClones? Candidates;
    /// <summary>The order that lists the entry, and its slot there; null while it is off every list.</summary>
    internal RecencyOrder? Order;
    internal int Slot = -1;
    // The target's transform, kept so a take reads the clone's parent without first reading the clone.
    private Transform? _node;

    public GameObjectPoolable(string name, int guid, GameObject target)
    {
        this.name = name;
        this.guid = guid;
        this.target = target;
    }

    internal GameObjectPoolable? Previous => Order?.PreviousOf(Slot);

    internal GameObjectPoolable? Next => Order?.NextOf(Slot);

    /// <summary>The transform of target, the entry's live target: a target set from outside is followed.</summary>
    internal Transform NodeOf(GameObject target)
    {
        var node = _node;
        if (node is null || !ReferenceEquals(node.gameObject, target)) _node = node = target.transform;
        return node;
    }

    /// <summary>Destroys the target if it still exists and removes the entry at index from the pool.</summary>
    public void Delete(GameObjectPool? pool, int index)
    {
        if (target) EngineObject.Destroy(target);
        if (pool == null || pool.poolables.Count == 0) return;
        pool.Forget(pool.poolables[index]);
        pool.poolables.RemoveAt(index);
    }
}
