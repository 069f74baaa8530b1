namespace Framework.Core;

// The contexts and pools are each world's: engines on other threads use theirs meanwhile.
public sealed partial class PoolContextManager
{
    private static readonly WorldLocal<Contexts> _worlds = new(static () => new Contexts());

    /// <summary>One manual pool of released pools per pool type, so switching contexts reuses pools.</summary>
    public static Dictionary<Type, Pool<IPool>> PoolsMap => _worlds.Value.PoolsMap;

    public static Dictionary<string, PoolContextManager> ContextManagerMap => _worlds.Value.ContextManagerMap;

    public static Pool<PoolContextManager> ContextManagerPool => _worlds.Value.ContextManagerPool;

    public static PoolContextManager? CurrentContextManager => _worlds.Value.Current;

    public static bool HasCurrentActiveContext => _worlds.Value.Current is { IsActive: true };

    public static PoolContextManager ActivateContextManager(string name)
    {
        if (!ContextManagerMap.TryGetValue(name, out PoolContextManager? manager))
        {
            manager = ContextManagerPool.Get()!;
            ContextManagerMap[name] = manager;
        }

        _worlds.Value.Current = manager;
        return manager;
    }

    public static void DeactivateContextManager(string name)
    {
        if (!ContextManagerMap.Remove(name, out PoolContextManager? manager)) return;
        Contexts world = _worlds.Value;
        if (ReferenceEquals(world.Current, manager)) world.Current = null;
        ContextManagerPool.Dispose(manager);
    }

    public static PoolContextManager? GetContextManager(string name) =>
        ContextManagerMap.GetValueOrDefault(name);

    /// <summary>
    /// A pooled object of the current active context, or a new one from <paramref name="create"/> that the pool
    /// then owns as handed out. Without an active context (or when it names no filed context) the object is
    /// created plainly and nothing is pooled. A created object that is not a T gives none.
    /// </summary>
    public static T? GetObject<T>(string poolName, CreateNewObjectDelegate create)
        where T : class
    {
        PoolContextManager? manager = _worlds.Value.Current;
        if (manager is not { IsActive: true } || !manager.HasCurrentContext) return create() as T;
        T? item = manager.GetObject<T>(poolName);
        if (item != null) return item;
        if (create() is not T created) return null;
        manager.AddObject(poolName, created);
        return manager.GetObject<T>(poolName);
    }

    public static bool FreeObject<T>(string poolName, T item)
        where T : class
    {
        PoolContextManager? manager = _worlds.Value.Current;
        if (manager is not { IsActive: true } || !manager.HasCurrentContext) return false;
        manager.FlagObjectFree(poolName, item);
        return true;
    }

    public static void ReleasePool(Dictionary<string, IPool> context)
    {
        foreach (IPool pool in context.Values) ReleasePool(pool);
    }

    public static void ReleasePool(IPool pool)
    {
        pool.Clear();
        if (PoolsMap.TryGetValue(pool.GetType(), out Pool<IPool>? pools)) pools.Dispose(pool);
    }

    public static Pool<T> CreatePool<T>()
        where T : class
    {
        if (!PoolsMap.TryGetValue(typeof(Pool<T>), out Pool<IPool>? pools))
        {
            pools = new Pool<IPool>(null, 0, PoolMode.Manual);
            PoolsMap[typeof(Pool<T>)] = pools;
        }

        if (pools.Get() is Pool<T> recycled) return recycled;
        var pool = new Pool<T>(null, 0, PoolMode.Manual);
        pools.Put(pool);
        return (Pool<T>)pools.Get()!;
    }

    // One world's context managers and pools.
    private sealed class Contexts
    {
        public Dictionary<Type, Pool<IPool>> PoolsMap { get; } = new();
        public Dictionary<string, PoolContextManager> ContextManagerMap { get; } = new();
        public Pool<PoolContextManager> ContextManagerPool { get; } =
            new(() => new PoolContextManager(), 2) { onItemDispose = manager => manager.Reset() };
        public PoolContextManager? Current { get; set; }
    }
}
