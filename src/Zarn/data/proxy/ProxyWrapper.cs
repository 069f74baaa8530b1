namespace Framework.Data;

/// <summary>
/// Base of objects whose class may route named properties to a separate store, chosen by the
/// <see cref="ProxyDataAttribute"/> declared on the concrete class. Without one, there is no store.
/// </summary>
public abstract class ProxyWrapper
{
    private readonly IProxyData? _proxyData;

    protected ProxyWrapper() => _proxyData = ProxyDataFactory.Create(GetType());

    protected ProxyWrapper(Type[]? ctorParametersType, object?[]? ctorParameters)
    {
        _proxyData = ProxyDataFactory.Create(GetType(), ctorParametersType, ctorParameters);
    }

    /// <summary>The property store of this object; null when its class declares no proxy kind.</summary>
    public IProxyData? GetProxy() => _proxyData;

    /// <summary>Ignored when there is no store.</summary>
    protected void SetProperty<T>(string key, T value) => _proxyData?.SetProperty(key, value);

    /// <summary>The stored value; the default of <typeparamref name="T"/> when absent.</summary>
    /// <exception cref="InvalidCastException">The stored value is not a <typeparamref name="T"/>.</exception>
    protected T GetProperty<T>(string key)
    {
        object? value = _proxyData?.GetProperty(key);
        return value == null ? default! : (T)value;
    }
}
