using Framework.Data;

namespace Framework.Save;

/// <summary>
/// The base of saved models: properties live in a bag keyed by name, and the model may be bound to
/// one named storage that holds it in its data list.
/// </summary>
public abstract class SaveData : IProxyData
{
    private readonly Dictionary<string, object?> _properties = new();
    private string _storage = string.Empty;

    /// <summary>True on a model the save system restored from its storage file.</summary>
    public bool FromSave { get; set; }

    /// <summary>
    /// The name of the storage the model is bound to; empty when unbound. Rebinding removes the model
    /// from its previous storage first; an unknown name leaves it unbound.
    /// </summary>
    public string Storage
    {
        get => _storage;
        set
        {
            value ??= string.Empty;
            if (value == _storage) return;
            SaveManager.Instance.GetStorage(_storage)?.RemoveData(this);
            _storage = value;
            if (value.Length == 0) return;
            SaveManager.Instance.GetStorage(value)?.PushData(this);
        }
    }

    /// <summary>The stored value, or the type's default when the key is absent.</summary>
    /// <exception cref="InvalidCastException">The stored value is of another type.</exception>
    public T GetProperty<T>(string key)
    {
        if (!_properties.TryGetValue(key, out object? value) || value == null) return default!;
        return (T)value;
    }

    public void SetProperty<T>(string key, T value) => _properties[key] = value;

    /// <summary>Stores the value under the key, as a property store.</summary>
    public void SetProperty(string key, object? value) => _properties[key] = value;

    /// <summary>The stored value, or null when the key is absent.</summary>
    public object? GetProperty(string key) => _properties.GetValueOrDefault(key);

    /// <summary>Called after construction or restoration.</summary>
    public virtual void Initialize()
    {
    }
}
