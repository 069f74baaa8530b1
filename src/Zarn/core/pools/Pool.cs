namespace Framework.Core;

/// <summary>
/// A pool of reusable objects of one class. It owns every object it created or received, hands free ones out
/// oldest first, and resets them on return. It has no upper bound: the capacity is only what is made up front.
/// Main thread only.
/// </summary>
public sealed partial class Pool<T> : IPool
    where T : class
{
    /// <summary>Called with each object handed out by <see cref="Get"/>.</summary>
    public Action<T>? onItemGet;

    /// <summary>Called with each returned object, in place of <see cref="IPoolable.Reset"/>.</summary>
    public Action<T>? onItemDispose;

    private readonly PoolMode _mode;
    private readonly HashSet<T> _items = new();
    private readonly Func<T> _createItemAction;

    public Pool()
        : this(null, 0, PoolMode.Automatic)
    {
    }

    public Pool(int capacity)
        : this(null, capacity, PoolMode.Automatic)
    {
    }

    public Pool(int capacity, PoolMode mode)
        : this(null, capacity, mode)
    {
    }

    public Pool(Func<T>? createItem)
        : this(createItem, 0, PoolMode.Automatic)
    {
    }

    public Pool(Func<T>? createItem, int capacity)
        : this(createItem, capacity, PoolMode.Automatic)
    {
    }

    public Pool(Func<T>? createItem, int capacity, PoolMode mode)
    {
        _mode = mode;
        _createItemAction = createItem ?? CreateItemDefault;
        for (int i = 0; i < capacity; i++) CreateItem();
    }

    /// <summary>Every object the pool owns, free or handed out (the pool's own set).</summary>
    public HashSet<T> Items => _items;

    public int FreeItemsCount => _freeCount;

    /// <summary>The oldest free object; when none is free, a new one (automatic) or none (manual).</summary>
    public T? Get()
    {
        if (_mode == PoolMode.Automatic && _freeCount == 0) CreateItem();
        if (_freeCount == 0) return null;
        T item = TakeOldestFree();
        onItemGet?.Invoke(item);
        return item;
    }

    /// <summary>
    /// Returns an object: none, a stranger to an automatic pool and an already free object are ignored.
    /// A manual pool takes any object back as free without owning it.
    /// </summary>
    public void Dispose(T? item)
    {
        if (item == null) return;
        int slot = SlotOf(item);
        if (slot < 0 && _mode == PoolMode.Automatic) return;
        if (slot >= 0 && _slots[slot].IsFree) return;
        int version = _slotsVersion;
        if (onItemDispose != null) onItemDispose(item);
        else if (item is IPoolable poolable) poolable.Reset();
        if (slot < 0 || version != _slotsVersion || _slots[slot].IsFree) FreeAfterCallback(item);
        else MarkFree(slot);
    }

    // The slow path of a return: a stranger a manual pool takes back, or a callback that used the pool and may
    // have freed this object itself or moved the slots.
    private void FreeAfterCallback(T item)
    {
        int slot = SlotOf(item);
        if (slot < 0) MarkFree(Track(item, isOwned: false));
        else if (!_slots[slot].IsFree) MarkFree(slot);
    }

    /// <summary>Manual pools only: takes ownership of an outside object as a free object.</summary>
    public void Put(T? item)
    {
        if (item == null || _mode == PoolMode.Automatic || _items.Contains(item)) return;
        StoreItem(item);
    }

    public void Reset()
    {
        ForgetAllSlots();
        foreach (T item in _items) Track(item, isOwned: true);
        foreach (T item in _items) Dispose(item);
    }

    public void Clear()
    {
        ForgetAllSlots();
        foreach (T item in _items)
        {
            if (item is not IPoolable poolable) continue;
            poolable.IsPooled = false;
            poolable.Dispose();
        }

        _items.Clear();
    }

    public T CreateItem()
    {
        T item = _createItemAction();
        StoreItem(item);
        return item;
    }

    public void StoreItem(T item)
    {
        _items.Add(item);
        int slot = SlotOf(item);
        if (slot < 0) slot = Track(item, isOwned: true);
        else _slots[slot].IsOwned = true;
        // An object a manual pool took back without owning it is already free: never queue it twice.
        if (!_slots[slot].IsFree) MarkFree(slot);
        if (item is IPoolable poolable) poolable.IsPooled = true;
    }

    public T CreateItemDefault() => Activator.CreateInstance<T>();
}
