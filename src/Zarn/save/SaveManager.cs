using Framework.Core;

namespace Framework.Save;

/// <summary>The save system's manager: owns the storages by name.</summary>
public sealed class SaveManager
{
    private static readonly WorldLocal<SaveManager> _instances = new(static () => new SaveManager());

    private readonly Dictionary<string, LocalStorage> _storages = new();

    private SaveManager()
    {
    }

    /// <summary>The current world's manager, created on first access.</summary>
    public static SaveManager Instance => _instances.Value;

    /// <summary>The storage registered under the name, or null for an empty or unknown name.</summary>
    public LocalStorage? GetStorage(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return _storages.GetValueOrDefault(name);
    }

    /// <summary>Registers a storage under its name, replacing any earlier one of that name.</summary>
    public void AddStorage(LocalStorage storage) => _storages[storage.Name] = storage;

    /// <summary>Forgets the manager; the next <see cref="Instance"/> builds an empty one.</summary>
    public static void Release()
    {
        _instances.Current = null;
    }
}
