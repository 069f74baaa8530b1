using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Named pools of engine objects, each made by its factory. A pool hands objects out active and takes back only
/// objects it handed out; anything else given back is ignored. Main thread only.
/// </summary>
public static class GameObjectPoolManager
{
    /// <summary>A new pool of <paramref name="size"/> objects made at once, growing on demand.</summary>
    public static GameObjectPool Create(string key, int size, Func<GameObject> factory)
    {
        var holder = new GameObject(key);
        EngineObject.DontDestroyOnLoad(holder);
        var pool = holder.AddComponent<GameObjectPool>();
        pool.Initialize(key, size, factory);
        return pool;
    }
}

/// <summary>The component holding one named pool of engine objects.</summary>
public sealed class GameObjectPool : Behaviour
{
    private readonly Stack<GameObject> _idle = new();
    private readonly HashSet<GameObject> _out = new(ReferenceEqualityComparer.Instance);
    private Func<GameObject>? _factory;

    public string Key { get; private set; } = string.Empty;

    public int IdleCount => _idle.Count;

    public int OutCount => _out.Count;

    internal void Initialize(string key, int size, Func<GameObject> factory)
    {
        Key = key;
        _factory = factory;
        for (int i = 0; i < size; i++) _idle.Push(Make());
    }

    /// <summary>An idle object, active; a new one when none is idle.</summary>
    public GameObject Get()
    {
        var item = _idle.Count > 0 ? _idle.Pop() : Make();
        _out.Add(item);
        item.SetActive(true);
        return item;
    }

    /// <summary>Takes back an object this pool handed out, inactive; ignores any other.</summary>
    public bool Release(GameObject? item)
    {
        if (item is null || !_out.Remove(item)) return false;
        item.SetActive(false);
        _idle.Push(item);
        return true;
    }

    private GameObject Make()
    {
        var item = _factory!();
        item.SetActive(false);
        EngineObject.DontDestroyOnLoad(item);
        return item;
    }
}
