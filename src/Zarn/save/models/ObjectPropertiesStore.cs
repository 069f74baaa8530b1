using System.Collections;
using System.Collections.Concurrent;
using Framework.Core;
using Framework.Data;

namespace Framework.Save;

/// <summary>
/// A saved model's property bag. Values keep the exact type they were written with; every write raises at
/// least one <see cref="Changed"/>, and writes of reference values also report the old and new values, so
/// nested models follow their parent's storage. The model that owns the bag hears each change first. Main
/// thread only.
/// </summary>
public sealed partial class ObjectPropertiesStore : IPropertiesStore
{
    // Types that hold models are classified once.
    internal static readonly ConcurrentDictionary<Type, SaveObjectContainerInfo> PropertiesTypeInfos = new();

    // So are the types that hold none (lists of texts, maps of numbers): classifying asks the type for its generic
    // arguments, a new array each time, and a record read from its file writes such a collection at each load.
    private static readonly ConcurrentDictionary<Type, bool> _plainTypes = new();

    // What few bags need, made on first need: outside subscribers, and the handlers that the collections the bag
    // holds call. A bag with neither (every card of a large record) stays at its few fields.
    private Attachments? _attachments;
    private SaveData? _owner;

    public event PropertyStoreChangedEventHandler? Changed
    {
        add
        {
            var attachments = Attach();
            PropertyStoreChangedEventHandler? seen, next;
            do
            {
                seen = attachments.Changed;
                next = (PropertyStoreChangedEventHandler?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref attachments.Changed, next, seen) != seen);
        }
        remove
        {
            var attachments = Volatile.Read(ref _attachments);
            if (attachments == null) return;
            PropertyStoreChangedEventHandler? seen, next;
            do
            {
                seen = attachments.Changed;
                next = (PropertyStoreChangedEventHandler?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref attachments.Changed, next, seen) != seen);
        }
    }

    /// <summary>The live map from key to value.</summary>
    internal IReadOnlyDictionary<string, object?> PropertyDictionary => this;

    /// <summary>
    /// Makes <paramref name="model"/> the bag's owner, told of every change before any subscriber: a model needs
    /// no handler object of its own. False when the bag already has an owner.
    /// </summary>
    internal bool TryAdopt(SaveData model)
    {
        if (_owner != null) return false;
        _owner = model;
        return true;
    }

    public void SetProperty<T>(string key, T item)
    {
        // Boxed once: the bag holds values as objects, and every test below reads the same box.
        object? value = BoxedValues.Box(item);
        ref object? slot = ref SlotOf(key);
        object? old = slot;
        slot = value;
        // Numbers, booleans, dates and enumerations are plain values: they hold no model and have no add or
        // delete to report.
        if (value == null || !value.GetType().IsValueType)
        {
            if (value != null) Register(value.GetType());
            Resubscribe(old, value);
            if (!Equals(old, value))
            {
                if (old != null) Raise(SaveOperationType.ItemDeleted, old);
                if (value != null) Raise(SaveOperationType.ItemAdded, value);
            }
        }
        Raise(SaveOperationType.ItemUpdated, this);
    }

    /// <summary>The value under <paramref name="key"/>, or null.</summary>
    public object? GetProperty(string key) => ValueOf(key);

    /// <summary>The value as <typeparamref name="T"/>; null or the default when absent.</summary>
    /// <exception cref="InvalidCastException">The value is of another type.</exception>
    public T? GetProperty<T>(string key) => TypedValue.Read<T>(ValueOf(key));

    public void ForEachSaveObject(Action<SaveData> action)
    {
        var visitor = new ActionVisitor(action);
        VisitSaveObjects(ref visitor);
    }

    /// <summary>Every saved model nested in the bag's values, as <see cref="ForEachSaveObject"/> finds them.</summary>
    internal void VisitSaveObjects<TVisitor>(ref TVisitor visitor)
        where TVisitor : struct, ISaveObjectVisitor
    {
        for (int i = 0; i < _count; i++)
        {
            object? value = _entries[i].Value;
            // Texts and plain values are never classified (see SetProperty): no lookup for the commonest values.
            if (value is null or string || value.GetType().IsValueType) continue;
            if (!PropertiesTypeInfos.TryGetValue(value.GetType(), out var info)) continue;
            if (info.IsProperty) Visit(value, ref visitor);
            else if (info.IsList) foreach (object? item in (IList)value) Visit(item, ref visitor);
            else if (info.IsDictionary) VisitDictionary((IDictionary)value, info, ref visitor);
        }
    }

    private static void VisitDictionary<TVisitor>(IDictionary map, SaveObjectContainerInfo info, ref TVisitor visitor)
        where TVisitor : struct, ISaveObjectVisitor
    {
        if (map is IEntryWalk walkable)
        {
            var walker = new EntryVisitor<TVisitor>(visitor, info.IsFirstArgsSaveObject, info.IsSecondArgsSaveObject);
            walkable.Walk(ref walker);
            visitor = walker.Visitor;
            return;
        }
        // Read through the enumerator's own key and value: its current entry would be boxed at every step.
        IDictionaryEnumerator entries = map.GetEnumerator();
        while (entries.MoveNext())
        {
            if (info.IsFirstArgsSaveObject) Visit(entries.Key, ref visitor);
            if (info.IsSecondArgsSaveObject) Visit(entries.Value, ref visitor);
        }
    }

    private static void Visit<TVisitor>(object? item, ref TVisitor visitor)
        where TVisitor : struct, ISaveObjectVisitor
    {
        var model = GetSaveObject(item);
        if (model != null) visitor.Visit(model);
    }

    /// <summary>A model itself, a wrapper's saved-model proxy, or null.</summary>
    /// <exception cref="InvalidCastException">Any other object.</exception>
    internal static SaveData? GetSaveObject(object? item) => item switch
    {
        null => null,
        SaveData model => model,
        ProxyWrapper wrapper => wrapper.GetProxy() as SaveObjectProxy,
        _ => throw new InvalidCastException(item.GetType().FullName + " is no saved model"),
    };

    private static void Register(Type type)
    {
        // Text, the commonest reference value, never holds a model: no lookup for it.
        if (type == typeof(string) || PropertiesTypeInfos.ContainsKey(type) || _plainTypes.ContainsKey(type)) return;
        var info = SaveObjectContainerInfo.Classify(type);
        if (info != null) PropertiesTypeInfos.TryAdd(type, info);
        else _plainTypes.TryAdd(type, true);
    }

    private void Raise(SaveOperationType operation, object? data)
    {
        _owner?.OnPropertyChanged(operation, data);
        _attachments?.Changed?.Invoke(operation, data);
    }

    // Subscribing may come from another thread than the bag's, so the object is published once.
    private Attachments Attach()
    {
        var attachments = Volatile.Read(ref _attachments);
        if (attachments != null) return attachments;
        Interlocked.CompareExchange(ref _attachments, new Attachments(), null);
        return _attachments!;
    }

    private sealed class Attachments
    {
        public PropertyStoreChangedEventHandler? Changed;
        public NotifyCollectionChangedEventHandler? CollectionChanged;
        public Action<object>? Cleared;
    }

    private readonly struct ActionVisitor : ISaveObjectVisitor
    {
        private readonly Action<SaveData> _action;

        public ActionVisitor(Action<SaveData> action) => _action = action;

        public void Visit(SaveData model) => _action(model);
    }
}

/// <summary>A map's entries handed to a model visitor: the key, the value or both, as the map holds models.</summary>
internal struct EntryVisitor<TVisitor> : IEntryWalker
    where TVisitor : struct, ISaveObjectVisitor
{
    private readonly bool _keys;
    private readonly bool _values;

    public EntryVisitor(TVisitor visitor, bool keys, bool values)
    {
        Visitor = visitor;
        _keys = keys;
        _values = values;
    }

    public TVisitor Visitor;

    // A key or value that holds models is a reference: nothing is boxed on the way.
    public void Visit<TKey, TValue>(TKey key, TValue value)
    {
        if (_keys) Visit(key);
        if (_values) Visit(value);
    }

    private void Visit(object? item)
    {
        var model = ObjectPropertiesStore.GetSaveObject(item);
        if (model != null) Visitor.Visit(model);
    }
}

/// <summary>What a walk over a bag's nested models does with each one, without a delegate per walk.</summary>
internal interface ISaveObjectVisitor
{
    void Visit(SaveData model);
}
