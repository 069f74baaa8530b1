namespace Online.Legacy;

/// <summary>The host's own registry: one micro-service per type, made on first request.</summary>
public sealed class MicroServiceManager
{
    private readonly Dictionary<Type, object> _microServices = new(20);

    public T Get<T>()
        where T : class, new()
    {
        if (_microServices.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = new T();
        _microServices[typeof(T)] = made;
        return made;
    }
}
