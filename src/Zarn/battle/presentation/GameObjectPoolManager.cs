using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>The registry of named pools. Each pool's object survives scene loads, so entries are never removed.</summary>
public static class GameObjectPoolManager
{
    /// <summary>Makes one new object for a pool.</summary>
    public delegate GameObject CreateObjectImpl();

    private static readonly EngineLocal<Dictionary<string, GameObjectPool>> Pools = new();

    /// <summary>The current engine's pools by key, kept for that engine's life.</summary>
    public static Dictionary<string, GameObjectPool> allPools
    {
        get
        {
            Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
            Dictionary<string, GameObjectPool>? pools = Pools.Get(engine);
            if (pools == null) Pools.Set(engine, pools = new Dictionary<string, GameObjectPool>(StringComparer.Ordinal));
            return pools;
        }
    }

    /// <summary>
    /// The pool on the active object named key + "(Pool)", unchanged, when there is one; else a new pool of
    /// objectCounts objects. None when that object has no pool component.
    /// </summary>
    public static GameObjectPool? Create(string key, CreateObjectImpl? creationFn, int objectCounts)
    {
        string name = key + "(Pool)";
        GameObject? found = GameObject.Find(name);
        if (found)
        {
            GameObjectPool? existing = found!.GetComponent<GameObjectPool>();
            if (!existing) EngineConsole.Error(string.Format("Could not initialize '{0}' pool", name));
            return existing ? existing : null;
        }
        var holder = new GameObject(name);
        EngineObject.DontDestroyOnLoad(holder);
        GameObjectPool pool = holder.AddComponent<GameObjectPool>();
        allPools[key] = pool;
        pool.Init(key, creationFn, objectCounts);
        return pool;
    }

    public static GameObjectPool? Get(string key) => allPools.GetValueOrDefault(key);

    /// <summary>Gives obj back to the first pool that handed it out; nothing when none did.</summary>
    public static void Dispose(GameObject obj)
    {
        foreach (GameObjectPool pool in allPools.Values)
        {
            if (!pool || !pool.IsUsed(obj)) continue;
            pool.Dispose(obj);
            return;
        }
    }

    public static void DisposeAll()
    {
        foreach (GameObjectPool pool in allPools.Values)
            if (pool) pool.DisposeAll();
    }
}
