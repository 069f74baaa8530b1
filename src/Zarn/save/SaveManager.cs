namespace Framework.Save;

/// <summary>The save system's manager: owns the storages by name.</summary>
public sealed class SaveManager
{
    private static readonly object Locker = new();
    private static volatile SaveManager? _instance;

    private readonly Dictionary<string, LocalStorage> _storages = new();

    private SaveManager()
    {
    }

    /// <summary>Created on first access under the class lock.</summary>
    public static SaveManager Instance
    {
        get
        {
            if (_instance != null) return _instance;
            lock (Locker)
            {
                _instance ??= new SaveManager();
                return _instance;
            }
        }
    }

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
        lock (Locker) { _instance = null; }
    }
}
