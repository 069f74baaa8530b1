namespace Framework.Core;

/// <summary>
/// Numbered contexts of named pools, reset or released a whole context at a time. Main thread only.
/// A current context id that names no filed context (a new manager, or one reset and taken again) counts as no
/// current context: lookups give none and additions fail.
/// </summary>
public sealed partial class PoolContextManager
{
    private readonly List<Dictionary<string, IPool>> _availableContext = new();
    private readonly Dictionary<int, Dictionary<string, IPool>> _contexts = new();
    private int _currentContext;

    private PoolContextManager()
    {
    }

    public bool IsActive { get; set; }

    /// <summary>Whether the current context id names a filed context.</summary>
    internal bool HasCurrentContext => _currentContext >= 0 && _contexts.ContainsKey(_currentContext);

    public void ActivateContext(int contextId)
    {
        Dictionary<string, IPool> map;
        if (_availableContext.Count > 0)
        {
            map = _availableContext[^1];
            _availableContext.RemoveAt(_availableContext.Count - 1);
        }
        else
        {
            map = new Dictionary<string, IPool>();
        }

        _contexts[contextId] = map;
        _currentContext = contextId;
        IsActive = true;
    }

    public void DeactivateContext()
    {
        _currentContext = -1;
        IsActive = false;
    }

    /// <summary>Unfiles the context, keeping its map, pools and objects (all made free) for reuse.</summary>
    public void ReleaseContext(int contextId)
    {
        if (!_contexts.Remove(contextId, out Dictionary<string, IPool>? map)) return;
        _availableContext.Add(map);
        foreach (IPool pool in map.Values) pool.Reset();
    }

    /// <summary>Clears every pool of every context and hands the pools back for reuse by their type.</summary>
    public void Reset()
    {
        foreach (Dictionary<string, IPool> map in _availableContext) ReleasePool(map);
        foreach (Dictionary<string, IPool> map in _contexts.Values) ReleasePool(map);
        _availableContext.Clear();
        _contexts.Clear();
    }

    public T? GetObject<T>(string poolName)
        where T : class => GetPool<T>(poolName)?.Get();

    public void AddObject<T>(string poolName, T item)
        where T : class
    {
        if (!HasCurrentContext) throw NoContext(item);
        Pool<T> pool = GetPool<T>(poolName) ?? AddPool<T>(poolName);
        pool.Put(item);
    }

    public void FlagObjectFree<T>(string poolName, T item)
        where T : class
    {
        if (!HasCurrentContext) throw NoContext(item);
        Pool<T> pool = GetPool<T>(poolName) ?? throw new InvalidOperationException(
            string.Format("Pool item {0}, is not associated to pool {1}", item, poolName));
        pool.Dispose(item);
    }

    public Pool<T>? GetPool<T>(string poolName)
        where T : class
    {
        if (_currentContext < 0 || !_contexts.TryGetValue(_currentContext, out Dictionary<string, IPool>? map))
            return null;
        return map.TryGetValue(poolName, out IPool? pool) ? pool as Pool<T> : null;
    }

    public Pool<T> AddPool<T>(string poolName)
        where T : class
    {
        if (_currentContext < 0 || !_contexts.TryGetValue(_currentContext, out Dictionary<string, IPool>? map))
            throw new InvalidOperationException(string.Format("Failed to add pool {0}, no current context", poolName));
        Pool<T> pool = CreatePool<T>();
        map[poolName] = pool;
        return pool;
    }

    private static InvalidOperationException NoContext(object? item) =>
        new(string.Format("Failed to pool item {0}, no current context", item));
}
