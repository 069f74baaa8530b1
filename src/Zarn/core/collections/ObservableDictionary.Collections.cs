/*
 * Adapts the map to the untyped IDictionary and to the key-value pair members of the generic
 * interface. Writes are cast and forwarded to the typed indexer, Add and Remove, so they raise the
 * same notices. Views, flags and the enumerator come straight from the inner dictionary.
 */
using System.Collections;

namespace Framework.Core;

public sealed partial class ObservableDictionary<TKey, TValue>
{
    bool IDictionary.IsFixedSize => ((IDictionary)_maps).IsFixedSize;

    bool IDictionary.IsReadOnly => false;

    ICollection IDictionary.Keys => _maps.Keys;

    ICollection IDictionary.Values => _maps.Values;

    bool ICollection.IsSynchronized => ((ICollection)_maps).IsSynchronized;

    object ICollection.SyncRoot => ((ICollection)_maps).SyncRoot;

    object? IDictionary.this[object key]
    {
        // An absent key throws KeyNotFoundException instead of giving null, and a key of another
        // type fails in the cast.
        get => this[(TKey)key];
        set => this[(TKey)key] = (TValue)value!;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        _maps.TryGetValue(item.Key, out TValue? stored) && EqualityComparer<TValue>.Default.Equals(stored, item.Value);

    /// <summary>
    /// Removes the entry only if its stored value also equals the given one, so a pair with an
    /// outdated value returns false and raises no notice.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => throw new NotImplementedException();

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);

    bool IDictionary.Contains(object key) => ContainsKey((TKey)key);

    void IDictionary.Remove(object key) => Remove((TKey)key);

    /// <summary>
    /// Yields DictionaryEntry items, while the plain IEnumerable enumerator yields KeyValuePair
    /// items.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)_maps).GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();
}
