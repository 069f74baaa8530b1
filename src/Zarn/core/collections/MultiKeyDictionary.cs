using System.Collections;

namespace Framework.Core;

/// <summary>
/// A thread-safe map of values under a primary key, each reachable through at most one sub key as well.
/// One non-recursive reader-writer lock guards the three maps. Moving a sub key to another entry leaves the
/// former entry's mapping naming it, so removing that former entry also retires the sub key.
/// </summary>
public sealed partial class MultiKeyDictionary<TKey, TSubKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
    where TSubKey : notnull
{
    private readonly Dictionary<TKey, TValue> baseDictionary = new();
    private readonly Dictionary<TSubKey, TKey> subDictionary = new();
    private readonly Dictionary<TKey, TSubKey> primaryToSubkeyMapping = new();
    private readonly ReaderWriterLockSlim readerWriterLock = new(LockRecursionPolicy.NoRecursion);

    public TValue this[TSubKey subKey] =>
        TryGetValue(subKey, out TValue value) ? value : throw new KeyNotFoundException("sub key not found: " + subKey);

    public TValue this[TKey primaryKey] => TryGetValue(primaryKey, out TValue value)
        ? value
        : throw new KeyNotFoundException("primary key not found: " + primaryKey);

    public int Count => Read(() => baseDictionary.Count);

    /// <summary>Live view of the values; not protected by the lock once returned.</summary>
    public Dictionary<TKey, TValue>.ValueCollection Values => Read(() => baseDictionary.Values);

    public void Associate(TSubKey subKey, TKey primaryKey)
    {
        readerWriterLock.EnterUpgradeableReadLock();
        try
        {
            if (!baseDictionary.ContainsKey(primaryKey))
            {
                throw new KeyNotFoundException(
                    string.Format("The base dictionary does not contain the key '{0}'", primaryKey));
            }

            readerWriterLock.EnterWriteLock();
            try
            {
                if (primaryToSubkeyMapping.Remove(primaryKey, out TSubKey? oldSubKey)) subDictionary.Remove(oldSubKey);
                subDictionary[subKey] = primaryKey;
                primaryToSubkeyMapping[primaryKey] = subKey;
            }
            finally
            {
                readerWriterLock.ExitWriteLock();
            }
        }
        finally
        {
            readerWriterLock.ExitUpgradeableReadLock();
        }
    }

    public bool TryGetValue(TSubKey subKey, out TValue value)
    {
        value = default!;
        readerWriterLock.EnterReadLock();
        try
        {
            return subDictionary.TryGetValue(subKey, out TKey? primaryKey)
                && baseDictionary.TryGetValue(primaryKey, out value!);
        }
        finally
        {
            readerWriterLock.ExitReadLock();
        }
    }

    public bool TryGetValue(TKey primaryKey, out TValue value)
    {
        readerWriterLock.EnterReadLock();
        try
        {
            return baseDictionary.TryGetValue(primaryKey, out value!);
        }
        finally
        {
            readerWriterLock.ExitReadLock();
        }
    }

    public bool ContainsKey(TSubKey subKey) => TryGetValue(subKey, out _);

    public bool ContainsKey(TKey primaryKey) => TryGetValue(primaryKey, out _);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => Read(() => baseDictionary.GetEnumerator());

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
