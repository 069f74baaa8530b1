/*
 * Holds the operations that change the map, the snapshot methods and the two lock wrappers. Read
 * and Write take the lock, run the delegate and release the lock even when the delegate throws.
 * The lock is not recursive, so delegates must work on the three dictionaries directly; calling a
 * public member from inside one would fail on entering the lock again.
 */
namespace Framework.Core;

public sealed partial class MultiKeyDictionary<TKey, TSubKey, TValue>
{
    public void Remove(TKey primaryKey)
    {
        Write(() =>
        {
            // The sub key has to be fetched from the mapping before the entry goes, as nothing
            // else leads from primary key to sub key. An absent primary key changes nothing.
            if (primaryToSubkeyMapping.Remove(primaryKey, out TSubKey? subKey)) subDictionary.Remove(subKey);
            baseDictionary.Remove(primaryKey);
        });
    }

    /// <summary>Removes the entry the sub key reaches; an absent sub key is a key-not-found error.</summary>
    public void Remove(TSubKey subKey)
    {
        Write(() =>
        {
            // This lookup comes first, so an absent sub key throws before any of the three maps
            // has changed.
            TKey primaryKey = subDictionary[subKey];
            baseDictionary.Remove(primaryKey);
            primaryToSubkeyMapping.Remove(primaryKey);
            subDictionary.Remove(subKey);
        });
    }

    /// <summary>
    /// A duplicate primary key throws ArgumentException and leaves the stored value; in the
    /// three-argument overload that also stops Associate from running.
    /// </summary>
    public void Add(TKey primaryKey, TValue value) => Write(() => baseDictionary.Add(primaryKey, value));

    /// <summary>Two locked steps: between them the entry is found by its primary key only.</summary>
    public void Add(TKey primaryKey, TSubKey subKey, TValue value)
    {
        Add(primaryKey, value);
        Associate(subKey, primaryKey);
    }

    public void Clear()
    {
        Write(() =>
        {
            baseDictionary.Clear();
            subDictionary.Clear();
            primaryToSubkeyMapping.Clear();
        });
    }

    public TValue[] CloneValues() => Read(() => baseDictionary.Values.ToArray());

    public TKey[] ClonePrimaryKeys() => Read(() => baseDictionary.Keys.ToArray());

    /// <summary>
    /// Can be shorter than the other two snapshots, because entries added without a sub key do not
    /// appear here.
    /// </summary>
    public TSubKey[] CloneSubKeys() => Read(() => subDictionary.Keys.ToArray());

    private TResult Read<TResult>(Func<TResult> read)
    {
        readerWriterLock.EnterReadLock();
        try
        {
            return read();
        }
        finally
        {
            readerWriterLock.ExitReadLock();
        }
    }

    private void Write(Action write)
    {
        readerWriterLock.EnterWriteLock();
        try
        {
            write();
        }
        finally
        {
            readerWriterLock.ExitWriteLock();
        }
    }
}
