using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Named clone pools of template copies. A pool is made on first use with its capacity clamped to 2…10000; a
/// parked copy is inactive under the pool's hidden container. Main thread only.
/// </summary>
public static class GameObjectPoolExtensions
{
    public const int MinCapacity = 2;
    public const int MaxCapacity = 10000;

    private static readonly EngineLocal<Dictionary<string, ClonePool>> Pools = new();

    /// <summary>
    /// A copy of template from the pool: a parked copy of the same template when there is one, else a new one.
    /// It stays under the hidden container, inactive in the scene, until the caller gives it a parent.
    /// </summary>
    public static GameObject Clone(this GameObject template, string poolID, int capacity)
        => PoolFor(poolID, capacity).Take(template);

    /// <summary>Parks obj in the pool; a full pool that does not hold it destroys it instead.</summary>
    public static void Recycle(this GameObject obj, string poolID, int capacity)
        => PoolFor(poolID, capacity).Park(obj);

    /// <summary>The copies parked in a pool; 0 when the pool was never used.</summary>
    public static int ParkedCount(string poolID)
        => Pools.Value?.GetValueOrDefault(poolID) is { } pool && pool ? pool.ParkedCount : 0;

    private static ClonePool PoolFor(string poolID, int capacity)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        var pools = Pools.Get(engine);
        if (pools == null) Pools.Set(engine, pools = new Dictionary<string, ClonePool>(StringComparer.Ordinal));
        if (pools.TryGetValue(poolID, out ClonePool? pool) && pool) return pool;
        var container = new GameObject("Pool " + poolID);
        EngineObject.DontDestroyOnLoad(container);
        container.SetActive(false);
        pool = container.AddComponent<ClonePool>();
        pool.capacity = Math.Clamp(capacity, MinCapacity, MaxCapacity);
        pools[poolID] = pool;
        return pool;
    }
}
