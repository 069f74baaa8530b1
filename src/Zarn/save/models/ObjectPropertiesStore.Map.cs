using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Framework.Save;

/// <summary>
/// The bag's map: keys and values side by side in one array in the order they were first written, found by a
/// scan while a model has few keys (most have under ten) and through an index once it has more. A model read
/// from a file so costs one small array instead of a hash table, which is most of what reading a large record
/// allocates. Keys are never removed, so the index is a plain table of entry numbers, made again only when the
/// entries' array grows; while the array has under 255 rooms a number takes one byte, which keeps the index of a
/// player record a quarter of its size.
/// </summary>
public sealed partial class ObjectPropertiesStore : IReadOnlyDictionary<string, object?>
{
    private const int ScanLimit = 8;

    private Entry[] _entries;
    private int _count;
    private int _version;

    // Open addressing with linear probing: each slot holds an entry's number plus one, 0 when free; the table
    // has at least twice as many slots as the entries' array has room, so a probe ends at a free slot soon. A
    // slot is one byte wide while the entries' array has fewer than SmallRoom rooms, else four.
    private byte[]? _index;

    private const int SmallRoom = byte.MaxValue;

    public ObjectPropertiesStore()
    {
        _entries = [];
    }

    /// <param name="room">Keys the bag holds before its array grows: a model that knows it holds many is spared
    /// each smaller array and index on the way.</param>
    public ObjectPropertiesStore(int room)
    {
        _entries = room > 0 ? new Entry[room] : [];
    }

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
        if (_index != null) return Lookup(_index, key);
        var entries = _entries;
        for (int i = 0; i < _count; i++)
        {
            // Keys are mostly the same literal instances, so the reference test inside the comparison decides.
            if (string.Equals(entries[i].Key, key)) return i;
        }
        return -1;
    }

    /// <summary>
    /// Adds a key the bag does not hold yet with a value that holds no model and no collection (a text, a number,
    /// a flag), for a reader filling a model it has just made, which nothing hears yet: the same entry a setter
    /// leaves, without the notices nobody receives. False, adding nothing, when the key is held or something
    /// subscribes to the bag. A large record's cards are thousands of such entries at every load.
    /// </summary>
    internal bool TryAddRead(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        System.Diagnostics.Debug.Assert(value is null or string || value.GetType().IsValueType, "A value that holds models.");
        if (_attachments != null || Find(key) >= 0) return false;
        // Appending may replace the array: the slot is taken in the one it leaves.
        int slot = Append(key);
        _entries[slot].Value = value;
        return true;
    }

    private int Append(string key)
    {
        bool grows = _count == _entries.Length;
        if (grows) Array.Resize(ref _entries, Math.Max(4, _count * 2));
        int slot = _count++;
        _entries[slot].Key = key;
        _version++;
        if (_index != null && !grows) Insert(_index, key, slot);
        else if (_count > ScanLimit) BuildIndex();
        return slot;
    }

    private bool IsIndexWide => _entries.Length >= SmallRoom;

    private void BuildIndex()
    {
        int slots = (int)BitOperations.RoundUpToPowerOf2((uint)_entries.Length * 2);
        _index = new byte[IsIndexWide ? slots * sizeof(int) : slots];
        for (int i = 0; i < _count; i++) Insert(_index, _entries[i].Key, i);
    }

    private void Insert(byte[] index, string key, int slot)
    {
        if (IsIndexWide)
        {
            Insert(MemoryMarshal.Cast<byte, int>(index.AsSpan()), key, slot);
            return;
        }
        int mask = index.Length - 1;
        int at = key.GetHashCode() & mask;
        while (index[at] != 0) at = (at + 1) & mask;
        index[at] = (byte)(slot + 1);
    }

    private static void Insert(Span<int> index, string key, int slot)
    {
        int mask = index.Length - 1;
        int at = key.GetHashCode() & mask;
        while (index[at] != 0) at = (at + 1) & mask;
        index[at] = slot + 1;
    }

    private int Lookup(byte[] index, string key)
    {
        // No key is null (see SlotOf): a null key is simply not held, as the scan finds.
        if (key == null) return -1;
        if (IsIndexWide) return Lookup(MemoryMarshal.Cast<byte, int>(index), key);
        int mask = index.Length - 1;
        for (int at = key.GetHashCode() & mask; ; at = (at + 1) & mask)
        {
            int held = index[at];
            if (held == 0) return -1;
            if (string.Equals(_entries[held - 1].Key, key)) return held - 1;
        }
    }

    private int Lookup(ReadOnlySpan<int> index, string key)
    {
        int mask = index.Length - 1;
        for (int at = key.GetHashCode() & mask; ; at = (at + 1) & mask)
        {
            int held = index[at];
            if (held == 0) return -1;
            if (string.Equals(_entries[held - 1].Key, key)) return held - 1;
        }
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
