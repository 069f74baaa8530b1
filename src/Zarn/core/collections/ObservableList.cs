using System.Collections;

namespace Framework.Core;

/// <summary>
/// A growable list that notifies its subscribers, synchronously and after the change, of every add, insert,
/// remove and replacement. <see cref="Clear"/> is deliberately silent. Main thread only.
/// </summary>
public sealed partial class ObservableList<T>
    : IList<T>, IReadOnlyList<T>, IList, INotifyCollectionChanged, IClearSignal
{
    private readonly List<T> _objects;
    private object? _syncRoot;
    private NotifyCollectionChangedEventHandler? _collectionChanged;

    public ObservableList()
    {
        _objects = new List<T>();
    }

    public ObservableList(int capacity)
    {
        if (capacity < 0) throw new ArgumentException("Capacity cannot be inferior to zero");
        _objects = new List<T>(capacity);
    }

    public ObservableList(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _objects = new List<T>();
        foreach (T item in collection) Add(item);
    }

    public event NotifyCollectionChangedEventHandler? CollectionChanged
    {
        add => _collectionChanged += value;
        remove => _collectionChanged -= value;
    }

    public int Count => _objects.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _objects[index];
        set
        {
            T old = _objects[index];
            _objects[index] = value;
            if (_collectionChanged == null) return;
            OnChanged(new NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction.Replace, value, old, index));
        }
    }

    public int IndexOf(T item) => _objects.IndexOf(item);

    public bool Contains(T item) => _objects.Contains(item);

    public void Add(T item)
    {
        _objects.Add(item);
        // No notice is made for nobody: a list filled before anyone listens (a file being read) allocates nothing.
        if (_collectionChanged == null) return;
        OnChanged(new NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction.Add, (object?)item));
    }

    public void Insert(int index, T item)
    {
        _objects.Insert(index, item);
        if (_collectionChanged == null) return;
        OnChanged(new NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction.Add, (object?)item, index));
    }

    public bool Remove(T item)
    {
        int index = _objects.IndexOf(item);
        if (index < 0) return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        T old = _objects[index];
        _objects.RemoveAt(index);
        if (_collectionChanged == null) return;
        OnChanged(new NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction.Remove, (object?)null, old));
    }

    /// <summary>Empties the list without a notice; subscribers are not told.</summary>
    public void Clear()
    {
        _objects.Clear();
        _cleared?.Invoke(this);
    }

    private Action<object>? _cleared;

    event Action<object>? IClearSignal.Cleared
    {
        add => _cleared += value;
        remove => _cleared -= value;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        // Written element by element: a short array keeps what fits, then the range error ends the copy.
        for (int i = 0; i < _objects.Count; i++) array[arrayIndex + i] = _objects[i];
    }

    public List<T>.Enumerator GetEnumerator() => _objects.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _objects.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _objects.GetEnumerator();

    private void OnChanged(NotifyCollectionChangedEventArgs e)
    {
        _collectionChanged?.Invoke(this, e);
    }
}
