namespace Framework.Data;

/// <summary>A plain in-memory property store; no kind names it, so the factory never picks it.</summary>
public sealed class BasicProxy : IProxyData
{
    private readonly Dictionary<string, object?> _properties = new();

    public void SetProperty(string key, object? value) => _properties[key] = value;

    public object? GetProperty(string key) => _properties.TryGetValue(key, out var value) ? value : null;
}
