using Framework.Core;
using Vexel;

namespace Framework.Pool;

public sealed partial class GameObjectClonePoolManager
{
    /// <summary>
    /// A parked clone of the template from the pool (moved to the front), or a new clone under the container;
    /// then the pool is trimmed of its least recently used parked clones. The clone stays under the container
    /// until the caller gives it a parent. Capacity is clamped to 2..10000.
    /// </summary>
    public static GameObject Clone(GameObject template, string poolId, int capacity, string customName = "")
    {
        var manager = ManagerOf(template);
        var pool = manager.PoolOf(poolId, Math.Clamp(capacity, MinCapacity, MaxCapacity));
        ArgumentNullException.ThrowIfNull(template);
        int key = template.GetInstanceID();
        // A taken clone is alive, so a plain null test stands for the engine's comparison.
        GameObject? clone = pool.TakeParked(key, manager.poolablesContainer)?.target;
        if (clone is null)
        {
            clone = manager.NewClone(template, pool, key);
            if (!string.IsNullOrEmpty(customName)) clone.name = customName;
        }
        if (pool.Count > pool.capacity) manager.Trim(pool, clone);
        return clone;
    }

    /// <summary>
    /// batchCount clones of the template: parked ones first (left where they are), then new ones. Nothing is
    /// trimmed; the capacity rises to the entry count when exceeded. The list is in reverse order of finding.
    /// </summary>
    public static List<GameObject> CloneBatch(GameObject template, string poolId, int batchCount, int capacity)
    {
        if (batchCount < 2) return new List<GameObject> { Clone(template, poolId, capacity) };
        var pool = GetPool(poolId, Math.Clamp(capacity, MinCapacity, MaxCapacity));
        ArgumentNullException.ThrowIfNull(template);
        var manager = Instance!;
        int key = template.GetInstanceID();
        var result = new List<GameObject>(batchCount);
        for (var entry = pool.First; entry != null && result.Count < batchCount; entry = entry.Next)
        {
            if (entry.guid == key && manager.IsParked(entry.target)) result.Insert(0, entry.target);
        }
        while (result.Count < batchCount) result.Insert(0, manager.NewClone(template, pool, key));
        if (pool.Count > pool.capacity) pool.capacity = pool.Count;
        return result;
    }

    /// <summary>
    /// Parks the object in the pool (created with capacity 20; the capacity argument has no effect). An object
    /// the pool does not track is tracked when there is room and destroyed when the pool is full.
    /// </summary>
    public static void Recycle(GameObject obj, string poolId, int capacity)
    {
        var manager = ManagerOf(obj);
        var pool = manager.PoolOf(poolId, RecycleCapacity);
        ArgumentNullException.ThrowIfNull(obj);
        var entry = pool.EntryOf(obj);
        if (entry == null)
        {
            if (pool.Count >= pool.capacity)
            {
                EngineObject.Destroy(obj);
                return;
            }
            entry = new GameObjectPoolable(obj.name, obj.GetHashCode(), obj);
            pool.AddFirst(entry, false);
        }
        // A candidate before the move: a take checks the parent anyway, and a clear run by a handler of the move
        // then drops it with the rest.
        pool.MarkParked(entry);
        obj.transform.SetParent(manager.poolablesContainer, true);
    }

    private GameObject NewClone(GameObject template, GameObjectPool pool, int key)
    {
        var clone = VexelHelper.InstantiatePrefabClone(template, poolablesContainer)!;
        pool.AddFirst(new GameObjectPoolable(clone.name, key, clone), IsParked(clone));
        return clone;
    }

    // Drops stale entries and parked clones from the least recently used end; a clone in use is never
    // touched, so when those alone exceed the capacity the capacity grows to hold them.
    private void Trim(GameObjectPool pool, GameObject handedOut)
    {
        int excess = pool.Count - pool.capacity;
        for (var entry = pool.Last; entry != null && excess > 0;)
        {
            var previous = entry.Previous;
            var target = entry.target;
            bool stale = !target;
            if (stale || (IsParked(target) && !ReferenceEquals(target, handedOut)))
            {
                Delete(pool, entry);
                excess--;
            }
            entry = previous;
        }
        if (excess > 0) pool.capacity += excess;
    }

    private static void Delete(GameObjectPool pool, GameObjectPoolable entry)
    {
        if (entry.target) EngineObject.Destroy(entry.target);
        pool.Remove(entry);
    }
}
