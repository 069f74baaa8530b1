namespace Quorbel.Core;

/// <summary>One object per type, made on first request.</summary>
public sealed class InstanceRegistry<TBase>
    where TBase : class
{
    private readonly Dictionary<Type, TBase?> _registry = new(20);

    /// <summary>The object registered for <typeparamref name="T"/>, else the supplier's, registered even when
    /// none.</summary>
    /// <exception cref="InvalidCastException">The registered object is not a <typeparamref name="T"/>.</exception>
    public T? GetOrMake<T>(SupplierFunc<T?> supplier)
        where T : class, TBase
    {
        if (_registry.TryGetValue(typeof(T), out var existing)) return (T?)existing;
        var made = supplier();
        _registry[typeof(T)] = made;
        return made;
    }
}
