using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Framework.Save;

/// <summary>
/// The bag's map: keys and values side by side in one array in the order they were first written, found by a
/// scan while a model has few keys (most have under ten) and through an index once it has more. A model read
/// from a file so costs one small array instead of a hash table, which is most of what reading a large record
/// allocates.
/// </summary>
public sealed partial class ObjectPropertiesStore : IReadOnlyDictionary<string, object?>
{
    private const int ScanLimit = 8;

    private Entry[] _entries = [];
    private int _count;
    private int _version;
    private Dictionary<string, int>? _index;

    int IReadOnlyCollection<KeyValuePair<string, object?>>.Count => _count;

    IEnumerable<string> IReadOnlyDictionary<string, object?>.Keys => EnumerateKeys();

    IEnumerable<object?> IReadOnlyDictionary<string, object?>.Values => EnumerateValues();

    object? IReadOnlyDictionary<string, object?>.this[string key] =>
        Find(key) is int slot and >= 0 ? _entries[slot].Value : throw new KeyNotFoundException(key);

    bool IReadOnlyDictionary<string, object?>.ContainsKey(string key) => Find(key) >= 0;

    bool IReadOnlyDictionary<string, object?>.TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        int slot = Find(key);
        value = slot >= 0 ? _entries[slot].Value : null;
        return slot >= 0;
    }

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator()
    {
        int version = _version;
        for (int i = 0; i < _count; i++)
        {
            CheckVersion(version);
            yield return new KeyValuePair<string, object?>(_entries[i].Key, _entries[i].Value);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<KeyValuePair<string, object?>>)this).GetEnumerator();

    /// <summary>The value under the key, or null when absent.</summary>
    private object? ValueOf(string key)
    {
        int slot = Find(key);
        return slot >= 0 ? _entries[slot].Value : null;
    }

    /// <summary>The value slot of the key, added (holding null) when absent.</summary>
    private ref object? SlotOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        int slot = Find(key);
        if (slot < 0) slot = Append(key);
        return ref _entries[slot].Value;
    }

    private int Find(string key)
    {
        if (_index != null) return _index.TryGetValue(key, out int slot) ? slot : -1;
        var entries = _entries;
        for (int i = 0; i < _count; i++)
        {
            // Keys are mostly the same literal instances, so the reference test inside the comparison decides.
            if (string.Equals(entries[i].Key, key)) return i;
        }
        return -1;
    }

    private int Append(string key)
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, Math.Max(4, _count * 2));
        int slot = _count++;
        _entries[slot].Key = key;
        _version++;
        if (_index != null) _index[key] = slot;
        else if (_count > ScanLimit) BuildIndex();
        return slot;
    }

    private void BuildIndex()
    {
        _index = new Dictionary<string, int>(_entries.Length, StringComparer.Ordinal);
        for (int i = 0; i < _count; i++) _index[_entries[i].Key] = i;
    }

    private IEnumerable<string> EnumerateKeys()
    {
        int version = _version;
        for (int i = 0; i < _count; i++)
        {
            CheckVersion(version);
            yield return _entries[i].Key;
        }
    }

    private IEnumerable<object?> EnumerateValues()
    {
        int version = _version;
        for (int i = 0; i < _count; i++)
        {
            CheckVersion(version);
            yield return _entries[i].Value;
        }
    }

    // A key added while the map is walked is an error, as for a hash map; a value replaced is not.
    private void CheckVersion(int version)
    {
        if (version != _version) throw new InvalidOperationException("The property bag changed while it was read.");
    }

    private struct Entry
    {
        public string Key;
        public object? Value;
    }
}
