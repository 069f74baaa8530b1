using System.Collections;

namespace Framework.Core;

/// <summary>
/// A hash map that notifies its subscribers of every add, remove and replacement, with the key and value in pooled
/// argument objects. <see cref="Clear"/> is deliberately silent. Main thread only.
/// </summary>
public sealed partial class ObservableDictionary<TKey, TValue>
    : IDictionary<TKey, TValue>, IDictionary, INotifyCollectionChanged, IClearSignal, IEntryWalk
    where TKey : notnull
{
    // Made at the first notice: most maps (every one a file read fills, every empty one) never raise any, and the
    // pool with its two argument objects is most of what an empty map costs.
    private Pool<KeyValuePairEventArgs<TKey, TValue>>? _eventArgsPool;
    private readonly Dictionary<TKey, TValue> _maps;
    private NotifyCollectionChangedEventHandler? _collectionChanged;

    public ObservableDictionary()
        : this(0)
    {
    }

    /// <summary>An empty map with room for <paramref name="capacity"/> entries before it grows.</summary>
    public ObservableDictionary(int capacity)
    {
        _maps = new Dictionary<TKey, TValue>(capacity);
    }

    public event NotifyCollectionChangedEventHandler? CollectionChanged
    {
        add => _collectionChanged += value;
        remove => _collectionChanged -= value;
    }

    public int Count => _maps.Count;

    void IEntryWalk.Walk<TWalker>(ref TWalker walker)
    {
        foreach (var (key, value) in _maps) walker.Visit(key, value);
    }

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => _maps.Keys;

    public ICollection<TValue> Values => _maps.Values;

    public TValue this[TKey key]
    {
        get => _maps[key];
        set
        {
            // No notice is made for nobody: a map filled before anyone listens (a file being read) allocates
            // nothing.
            if (_collectionChanged == null)
            {
                _maps[key] = value;
                return;
            }
            KeyValuePairEventArgs<TKey, TValue>? oldArgs = null;
            var action = NotifyCollectionChangedAction.Add;
            if (_maps.TryGetValue(key, out TValue? previous))
            {
                oldArgs = TakeArgs(key, previous);
                action = NotifyCollectionChangedAction.Replace;
            }

            _maps[key] = value;
            OnChanged(action, TakeArgs(key, value), oldArgs);
        }
    }

    public void Add(TKey key, TValue value)
    {
        _maps.Add(key, value);
        if (_collectionChanged == null) return;
        OnChanged(NotifyCollectionChangedAction.Add, TakeArgs(key, value), null);
    }

    public bool Remove(TKey key)
    {
        if (!_maps.Remove(key, out TValue? removed)) return false;
        if (_collectionChanged == null) return true;
        OnChanged(NotifyCollectionChangedAction.Remove, null, TakeArgs(key, removed));
        return true;
    }

    public bool ContainsKey(TKey key) => _maps.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => _maps.TryGetValue(key, out value!);

    /// <summary>Empties the map without a notice; subscribers are not told.</summary>
    public void Clear()
    {
        _maps.Clear();
        _cleared?.Invoke(this);
    }

    private Action<object>? _cleared;

    event Action<object>? IClearSignal.Cleared
    {
        add => _cleared += value;
        remove => _cleared -= value;
    }

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _maps.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() =>
        _maps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _maps.GetEnumerator();

    private static void ResetEventArgs(KeyValuePairEventArgs<TKey, TValue> args) => args.Pair = default;

    private KeyValuePairEventArgs<TKey, TValue> TakeArgs(TKey key, TValue value)
    {
        _eventArgsPool ??= new Pool<KeyValuePairEventArgs<TKey, TValue>>(2) { onItemDispose = ResetEventArgs };
        KeyValuePairEventArgs<TKey, TValue> args = _eventArgsPool.Get()!;
        args.Pair = new KeyValuePair<TKey, TValue>(key, value);
        return args;
    }

    private void OnChanged(
        NotifyCollectionChangedAction action,
        KeyValuePairEventArgs<TKey, TValue>? newArgs,
        KeyValuePairEventArgs<TKey, TValue>? oldArgs)
    {
        var notice = new NotifyCollectionChangedEventArgs(action, (object?)newArgs, (object?)oldArgs);
        try
        {
            _collectionChanged?.Invoke(this, notice);
        }
        finally
        {
            // Returned even when a subscriber throws, so a failing subscriber does not leak argument objects.
            _eventArgsPool!.Dispose(newArgs);
            _eventArgsPool.Dispose(oldArgs);
        }
    }
}
