using Vexel;

namespace Framework.Pool;

/// <summary>
/// A named pool of clones, parked or in use. Index 0 of <see cref="poolables"/> is the most recently created,
/// reused or newly recycled entry, so trimming from the end drops the least recently used first.
/// </summary>
public sealed class GameObjectPool
{
    public string name;
    public int capacity;
    public List<GameObjectPoolable> poolables = new();

    public GameObjectPool(string name, int capacity)
    {
        this.name = name;
        this.capacity = capacity;
    }

    /// <summary>Whether some entry's target is that object.</summary>
    public bool Contains(GameObject obj)
    {
        foreach (var entry in poolables)
        {
            if (ReferenceEquals(entry.target, obj)) return true;
        }
        return false;
    }
}
