namespace Framework.Data;

/// <summary>A property store that a <see cref="ProxyWrapper"/> routes its named properties to.</summary>
public interface IProxyData
{
    void SetProperty(string key, object? value);

    /// <summary>The value stored under <paramref name="key"/>; null when the key is unknown.</summary>
    object? GetProperty(string key);
}
