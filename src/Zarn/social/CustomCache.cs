using Vexel;

namespace Zarn.Social;

/// <summary>
/// A bounded cache whose entries expire a fixed number of real seconds after they were stored; when full, the
/// entry stored first makes room. Main thread only.
/// </summary>
public sealed class CustomCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, float StoredAt)> _entries = new();
    private readonly LinkedList<TKey> _order = new();

    public CustomCache(int maxCapacity, int expiration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxCapacity, 1);
        (MaxCapacity, ExpirationSeconds) = (maxCapacity, expiration);
    }

    public int MaxCapacity { get; }

    public int ExpirationSeconds { get; }

    public int Count => _entries.Count;

    /// <summary>Stores the value under the key, replacing an older one and restarting its expiry.</summary>
    public void Set(TKey key, TValue value)
    {
        if (_entries.Remove(key)) _order.Remove(key);
        while (_entries.Count >= MaxCapacity && _order.First is { } oldest)
        {
            _entries.Remove(oldest.Value);
            _order.RemoveFirst();
        }

        _entries[key] = (value, Time.realtimeSinceStartup);
        _order.AddLast(key);
    }

    /// <summary>The value stored under the key while it has not expired; an expired entry is dropped.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (_entries.TryGetValue(key, out (TValue Value, float StoredAt) entry))
        {
            if (Time.realtimeSinceStartup - entry.StoredAt < ExpirationSeconds)
            {
                value = entry.Value;
                return true;
            }

            _entries.Remove(key);
            _order.Remove(key);
        }

        value = default!;
        return false;
    }
}
