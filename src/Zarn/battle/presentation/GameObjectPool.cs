using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// One named pool on its own scene object: it makes objects with its owner's creation function, hands them out
/// and takes them back, and tells listeners about both. It grows on demand and never destroys parked objects.
/// </summary>
public sealed class GameObjectPool : Behaviour
{
    public string poolKey = string.Empty;
    public GameObjectPoolManager.CreateObjectImpl? onObjectCreated;
    public readonly List<GameObject> unusedObjects = new();
    public readonly List<GameObject> usedObjects = new();

    public string PoolKey => poolKey;

    // Field-like events compile to compare-and-exchange loops, so listeners are added and removed atomically.
    public event Action<GameObject>? onObjectSpawned;

    public event Action<GameObject>? onObjectUnspawned;

    public void Init(string key, GameObjectPoolManager.CreateObjectImpl? creationFn, int objectCounts)
    {
        (poolKey, onObjectCreated) = (key, creationFn);
        for (int i = 0; i < objectCounts; i++) CreateNewObject();
    }

    public GameObject CreateNewObject()
    {
        GameObject made = onObjectCreated?.Invoke() ?? new GameObject();
        Put(made);
        return made;
    }

    /// <summary>Parks obj, inactive, under the pool's object (keeping its world placement).</summary>
    public void Put(GameObject obj)
    {
        if (obj.transform.parent != transform) obj.transform.SetParent(transform, true);
        unusedObjects.Add(obj);
        obj.SetActive(false);
    }

    /// <summary>The first parked object, active and handed out; a new one when none is parked.</summary>
    public GameObject Get()
    {
        if (unusedObjects.Count == 0) CreateNewObject();
        GameObject obj = unusedObjects[0];
        unusedObjects.RemoveAt(0);
        usedObjects.Add(obj);
        obj.SetActive(true);
        onObjectSpawned?.Invoke(obj);
        return obj;
    }

    /// <summary>The first parked object, left parked; the pool must hold one.</summary>
    public GameObject GetSample() => unusedObjects.Count > 0
        ? unusedObjects[0]
        : throw new InvalidOperationException($"Pool '{poolKey}' has no parked object.");

    public bool IsUsed(GameObject obj) => usedObjects.Contains(obj);

    /// <summary>Takes back an object this pool handed out (keeping its local placement); any other is ignored.</summary>
    public void Dispose(GameObject? obj)
    {
        int i = obj is null ? -1 : usedObjects.IndexOf(obj);
        if (i < 0) return;
        if (obj!.transform.parent != transform) obj.transform.SetParent(transform, false);
        obj.SetActive(false);
        unusedObjects.Add(obj);
        usedObjects.RemoveAt(i);
        onObjectUnspawned?.Invoke(obj);
    }

    /// <summary>Takes back every handed-out object, the last handed out first.</summary>
    public void DisposeAll()
    {
        for (int i = usedObjects.Count - 1; i >= 0; i--)
            if (i < usedObjects.Count) Dispose(usedObjects[i]);
    }
}
