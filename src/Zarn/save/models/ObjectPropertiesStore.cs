using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Framework.Core;
using Framework.Data;

namespace Framework.Save;

/// <summary>
/// A saved model's property bag. Values keep the exact type they were written with; every write raises at
/// least one <see cref="Changed"/>, and writes of reference values also report the old and new values, so
/// nested models follow their parent's storage. Main thread only.
/// </summary>
public sealed partial class ObjectPropertiesStore : IPropertiesStore
{
    // Types that hold models are classified once; any other type is classified again at each write.
    internal static readonly ConcurrentDictionary<Type, SaveObjectContainerInfo> PropertiesTypeInfos = new();

    private readonly Dictionary<string, object?> _propertiesMap = new(StringComparer.Ordinal);
    private PropertyStoreChangedEventHandler? _changed;

    public event PropertyStoreChangedEventHandler? Changed
    {
        add
        {
            PropertyStoreChangedEventHandler? seen, next;
            do
            {
                seen = _changed;
                next = (PropertyStoreChangedEventHandler?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref _changed, next, seen) != seen);
        }
        remove
        {
            PropertyStoreChangedEventHandler? seen, next;
            do
            {
                seen = _changed;
                next = (PropertyStoreChangedEventHandler?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref _changed, next, seen) != seen);
        }
    }

    /// <summary>The live map from key to value.</summary>
    internal Dictionary<string, object?> PropertyDictionary => _propertiesMap;

    public void SetProperty<T>(string key, T item)
    {
        // Boxed once: the bag holds values as objects, and every test below reads the same box.
        object? value = item;
        ref object? slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_propertiesMap, key, out _);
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
    public object? GetProperty(string key) => _propertiesMap.GetValueOrDefault(key);

    /// <summary>The value as <typeparamref name="T"/>; null or the default when absent.</summary>
    /// <exception cref="InvalidCastException">The value is of another type.</exception>
    public T? GetProperty<T>(string key) => TypedValue.Read<T>(_propertiesMap.GetValueOrDefault(key));

    public void ForEachSaveObject(Action<SaveData> action)
    {
        foreach (object? value in _propertiesMap.Values)
        {
            if (value == null || !PropertiesTypeInfos.TryGetValue(value.GetType(), out var info)) continue;
            if (info.IsProperty) Visit(value, action);
            else if (info.IsList) foreach (object? item in (IList)value) Visit(item, action);
            else if (info.IsDictionary) VisitDictionary((IDictionary)value, info, action);
        }
    }

    private static void VisitDictionary(IDictionary map, SaveObjectContainerInfo info, Action<SaveData> action)
    {
        foreach (DictionaryEntry entry in map)
        {
            if (info.IsFirstArgsSaveObject) Visit(entry.Key, action);
            if (info.IsSecondArgsSaveObject) Visit(entry.Value, action);
        }
    }

    private static void Visit(object? item, Action<SaveData> action)
    {
        var model = GetSaveObject(item);
        if (model != null) action(model);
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
        if (PropertiesTypeInfos.ContainsKey(type)) return;
        var info = SaveObjectContainerInfo.Classify(type);
        if (info != null) PropertiesTypeInfos.TryAdd(type, info);
    }

    private void Raise(SaveOperationType operation, object? data) => _changed?.Invoke(operation, data);
}
