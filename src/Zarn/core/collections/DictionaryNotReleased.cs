/*
 * Ties a key to its value by position alone: index i of the key list belongs with index i of the
 * value list. Lookups by key, writes and removal begin with the same linear key search, where -1
 * means absent, and apply the index it finds to the value list. Adding and removing must change
 * both lists alike, or later keys would read their neighbours' values.
 */
namespace Framework.Core;

/// <summary>
/// A short map kept in two parallel <see cref="ListNotReleased{T}"/>s, searched linearly, in insertion order.
/// Allocates nothing once its lists are large enough. Not thread-safe.
/// </summary>
public sealed class DictionaryNotReleased<KEY_TYPE, VALUE_TYPE>
{
    private readonly ListNotReleased<KEY_TYPE> _keys;
    private readonly ListNotReleased<VALUE_TYPE> _values;
    private readonly EqualityComparer<KEY_TYPE> _keyComparer = EqualityComparer<KEY_TYPE>.Default;
    private readonly EqualityComparer<VALUE_TYPE> _valueComparer = EqualityComparer<VALUE_TYPE>.Default;

    public DictionaryNotReleased(int capacity)
    {
        _keys = new ListNotReleased<KEY_TYPE>(capacity);
        _values = new ListNotReleased<VALUE_TYPE>(capacity);
    }

    public int Count => _keys.Count;

    public VALUE_TYPE this[KEY_TYPE key]
    {
        get
        {
            int index = IndexOfKey(key);
            if (index < 0) throw new KeyNotFoundException(string.Format("Key {0} doesn't exist", key));
            return _values[index];
        }
        set
        {
            int index = IndexOfKey(key);
            if (index >= 0)
            {
                _values[index] = value;
                return;
            }
            // A new key goes at the end of both lists; this counts on ReserveOne raising Count by
            // one, so that Count - 1 is the new slot.
            _keys.ReserveOne();
            _keys[_keys.Count - 1] = key;
            _values.ReserveOne();
            _values[_values.Count - 1] = value;
        }
    }

    public bool ContainsKey(KEY_TYPE key) => IndexOfKey(key) >= 0;

    public bool ContainsValue(VALUE_TYPE value)
    {
        for (int i = 0; i < _values.Count; i++)
        {
            if (_valueComparer.Equals(_values[i], value)) return true;
        }
        return false;
    }

    public bool TryGetValue(KEY_TYPE key, out VALUE_TYPE value)
    {
        int index = IndexOfKey(key);
        // A missing key gives the default value, which may also be a stored one; only the returned
        // bool tells them apart.
        value = index >= 0 ? _values[index] : default!;
        return index >= 0;
    }

    public void Remove(KEY_TYPE key)
    {
        int index = IndexOfKey(key);
        if (index < 0) return;
        // Later pairs move down together: removing b from a, b, c leaves c at index 1 in both
        // lists.
        _keys.RemoveAt(index);
        _values.RemoveAt(index);
    }

    private int IndexOfKey(KEY_TYPE key)
    {
        for (int i = 0; i < _keys.Count; i++)
        {
            if (_keyComparer.Equals(_keys[i], key)) return i;
        }
        return -1;
    }
}
