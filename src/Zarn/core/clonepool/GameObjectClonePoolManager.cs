using Framework.Core;
using Vexel;

namespace Framework.Pool;

/// <summary>
/// Keeps clones of object templates for reuse in named pools. A clone is parked (free) exactly when its parent
/// is the hidden, inactive container; a user makes it in use by moving it under a parent of its own, and
/// <see cref="Recycle"/> parks it again. One manager per run, on an object kept across scene loads, found as
/// <see cref="MonoSingleton{T}.Instance"/>; the shared operations create it when no scene provides one.
/// Main thread only.
/// </summary>
public sealed partial class GameObjectClonePoolManager : MonoSingleton<GameObjectClonePoolManager>
{
    public const string ContainerName = "Poolables Container";
    public const string ManagerObjectName = "_PoolManager";
    public const int MinCapacity = 2;
    public const int MaxCapacity = 10000;
    public const int RecycleCapacity = 20;

    public List<GameObjectPool> pools = new();
    public Transform poolablesContainer = null!;

    // The manager last found: a pooled object is taken and given back many times a frame, and the singleton's
    // own look-up goes through a weak table. Used only while it lives in the calling thread's engine, so one
    // plain field serves every thread (one engine per thread) without a thread-local read per call.
    private static GameObjectClonePoolManager? _lastFound;

    private readonly Dictionary<string, GameObjectPool> _poolsByName = new(StringComparer.Ordinal);
    private string? _lastPoolId;
    private GameObjectPool? _lastPool;

    /// <summary>Creates "_PoolManager" carrying a manager, whose creation builds its container.</summary>
    public static void CreateIfNull() => Create();

    /// <summary>The first pool of that name, or a new one with the capacity; an existing pool keeps its own.</summary>
    public static GameObjectPool GetPool(string poolId, int capacity)
    {
        return Manager(out _).PoolOf(poolId, capacity);
    }

    private GameObjectPool PoolOf(string poolId, int capacity)
    {
        // Callers pass the same id text over and over, so the last one is checked by reference first.
        if (ReferenceEquals(poolId, _lastPoolId)) return _lastPool!;
        var found = FindOrCreatePool(poolId, capacity);
        (_lastPoolId, _lastPool) = (poolId, found);
        return found;
    }

    private GameObjectPool FindOrCreatePool(string poolId, int capacity)
    {
        if (_poolsByName.TryGetValue(poolId, out var known)) return known;
        // Pools are never removed, so the first of a name stays the first once found.
        foreach (var pool in pools)
        {
            if (!string.Equals(pool.name, poolId, StringComparison.Ordinal)) continue;
            _poolsByName[poolId] = pool;
            return pool;
        }
        return CreatePool(poolId, capacity);
    }

    public GameObjectPool CreatePool(string poolId, int capacity)
    {
        var pool = new GameObjectPool(poolId, capacity);
        pools.Add(pool);
        _poolsByName.TryAdd(poolId, pool);
        return pool;
    }

    /// <summary>Clears every pool; when no manager existed it is created and there is nothing to clear.</summary>
    public static void ClearAllPools()
    {
        var manager = Manager(out bool created);
        if (created) return;
        foreach (var pool in manager.pools) manager.ClearPool(pool);
    }

    /// <summary>Clears the first pool of that name; when no manager existed it is created and nothing more.</summary>
    public static void ClearPool(string poolId)
    {
        var manager = Manager(out bool created);
        if (created) return;
        foreach (var pool in manager.pools)
        {
            if (!string.Equals(pool.name, poolId, StringComparison.Ordinal)) continue;
            if (pool.Count > 0) manager.ClearPool(pool);
            return;
        }
    }

    /// <summary>Destroys every clone of the pool, parked or in use, and empties it; its capacity stays.</summary>
    public void ClearPool(GameObjectPool? pool)
    {
        if (pool == null || pool.Count == 0) return;
        for (var entry = pool.Last; entry != null; entry = entry.Previous)
        {
            if (entry.target) EngineObject.Destroy(entry.target);
        }
        pool.ForgetAll();
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        var container = new GameObject(ContainerName);
        container.transform.SetParent(transform, false);
        container.SetActive(false);
        poolablesContainer = container.transform;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_lastFound, this)) _lastFound = null;
    }

    private static GameObjectClonePoolManager Manager(out bool created)
    {
        created = false;
        var last = _lastFound;
        if (last is not null && !last.IsDestroyed && ReferenceEquals(last.Engine, Engine.Current)) return last;
        return Find(out created);
    }

    // The caller's object lives in the calling engine, so its engine stands in for the current one and a take
    // or a give-back skips the thread-local read. A null object fails later, after its pool exists.
    private static GameObjectClonePoolManager ManagerOf(GameObject? subject)
    {
        var last = _lastFound;
        bool sameEngine = last is not null && subject is not null && ReferenceEquals(last.Engine, subject.Engine);
        return sameEngine && !last!.IsDestroyed ? last : Manager(out _);
    }

    private static GameObjectClonePoolManager Find(out bool created)
    {
        var manager = Instance;
        created = manager == null;
        return _lastFound = manager ?? Create();
    }

    private static GameObjectClonePoolManager Create() =>
        new GameObject(ManagerObjectName).AddComponent<GameObjectClonePoolManager>();

    private bool IsParked(GameObject? clone) => clone && clone!.transform.parent == poolablesContainer;

    /// <summary>A component base for pooled objects: destroying one recycles it first.</summary>
    public abstract class PoolableBehaviour : Behaviour
    {
        public abstract void Recycle();

        protected override void OnDestroy() => Recycle();
    }
}
