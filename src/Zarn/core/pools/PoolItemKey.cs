namespace Framework.Core;

/// <summary>
/// A pooled object as a dictionary key under its class's own equality. A struct key keeps the pools' one
/// dictionary type unshared, so its lookups are not made through shared generic code.
/// </summary>
internal readonly struct PoolItemKey : IEquatable<PoolItemKey>
{
    private readonly object _item;

    public PoolItemKey(object item) => _item = item;

    public bool Equals(PoolItemKey other) => _item.Equals(other._item);

    public override bool Equals(object? obj) => obj is PoolItemKey other && Equals(other);

    public override int GetHashCode() => _item.GetHashCode();
}
