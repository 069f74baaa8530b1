using System.Reflection;

namespace Framework.Save;

public sealed partial class SaveManager
{
    private readonly Dictionary<string, LocalStorage> _storagesMap = new(StringComparer.Ordinal);
    // The map's order is the order of registration, which a removal would otherwise disturb.
    private readonly List<LocalStorage> _storageOrder = new();

    /// <summary>Every local storage by name.</summary>
    public IReadOnlyDictionary<string, LocalStorage> StoragesMap => _storagesMap;

    /// <summary>Every local storage in registration order.</summary>
    public IReadOnlyList<LocalStorage> Storages => _storageOrder;

    /// <summary>Creates and registers a file storage of <typeparamref name="T"/>, with the timer asked for.</summary>
    /// <exception cref="ArgumentNullException">No name or no file.</exception>
    public FileStorage<T> AddStorage<T>(
        string name,
        string file,
        bool protect,
        bool saveOnline,
        SaveFrequency? frequencyType,
        float frequency)
        where T : class
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (string.IsNullOrEmpty(file)) throw new ArgumentNullException(nameof(file));
        var storage = new FileStorage<T>(name, file, protect);
        if (frequencyType != null) storage.Timer = CreateTimer(frequencyType.Value, frequency);
        AddStorage(storage);
        return storage;
    }

    /// <summary>A file storage of the model type, registered unless its name is taken.</summary>
    public LocalStorage CreateStorage(string name, string file, Type dataType, bool protect)
    {
        var type = typeof(FileStorage<>).MakeGenericType(dataType);
        var storage = (LocalStorage)Activator.CreateInstance(type, name, file, protect)!;
        AddStorage(storage);
        return storage;
    }

    /// <summary>Registers a storage under its name; a second storage of a name already taken is ignored.</summary>
    public void AddStorage(LocalStorage storage)
    {
        if (!_storagesMap.TryAdd(storage.Name, storage)) return;
        _storageOrder.Add(storage);
        storage.Parent = this;
    }

    public bool RemoveStorage(string name)
    {
        if (!_storagesMap.Remove(name, out var storage)) return false;
        _storageOrder.Remove(storage);
        return true;
    }

    /// <summary>The storage registered under the name, or null for an empty or unknown name.</summary>
    public LocalStorage? GetStorage(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return _storagesMap.GetValueOrDefault(name);
    }

    /// <summary>The storage of that name when it stores <typeparamref name="T"/>, else null.</summary>
    public FileStorage<T>? GetStorage<T>(string? name)
        where T : class => GetStorage(name) as FileStorage<T>;

    /// <summary>The first storage, in registration order, whose model type is <paramref name="type"/>.</summary>
    public LocalStorage? GetStorage(Type? type)
    {
        if (type == null) return null;
        var storageType = typeof(FileStorage<>).MakeGenericType(type);
        return _storageOrder.FirstOrDefault(s => s.GetType() == storageType);
    }

    /// <summary>The first storage whose file name is exactly <paramref name="filename"/>.</summary>
    public LocalStorage? GetStorageByFilename(string? filename)
    {
        if (string.IsNullOrEmpty(filename)) return null;
        return _storageOrder.FirstOrDefault(s => string.Equals(s.Filename, filename, StringComparison.Ordinal));
    }

    /// <summary>A clock timer of that many seconds, or a frame timer of that many whole frames.</summary>
    public IStorageTimer? CreateTimer(SaveFrequency frequency, float value) => StorageTimers.Create(frequency, value);

    /// <summary>Enables every local, then every online storage: from now on their models' changes count.</summary>
    public void ActivateStorages()
    {
        foreach (var storage in _storageOrder) storage.Enable();
        foreach (var storage in _onlineStoragesMap.Values) storage.Enable();
    }

    private void InitializeDirectory()
    {
        string folder = SaveDirectory;
        Files.CreateDirectory(folder);
        SavePath = folder;
    }

    /// <summary>The compiled contract the configuration storage reads and writes through.</summary>
    public static Type ConfigurationContract => typeof(SaveConfigurationJson);

    private void InitializeConfigurationStorage()
    {
        var storage = AddStorage<SaveConfiguration>(ConfigStorageName, ConfigFile, true, false, null, 4.0f);
        storage.Form = SavedForm.Compiled(ConfigurationContract);
        storage.Initialize();
    }

    private void FindStorages()
    {
        foreach ((Type type, StorageAttribute declaration) in Declarations(StorageTypes()))
        {
            var storage = CreateStorage(declaration.Name, declaration.File, type, protect: true);
            storage.Timer = declaration.CreateTimer();
            if (declaration.Contract is { } contract) storage.Form = SavedForm.Compiled(contract);
        }
    }

    /// <summary>Each storage declaration among the types, with the stored model that carries it.</summary>
    internal static IEnumerable<(Type Model, StorageAttribute Declaration)> Declarations(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) continue;
            if (!typeof(SaveData).IsAssignableFrom(type)) continue;
            foreach (var declaration in type.GetCustomAttributes<StorageAttribute>(inherit: false))
                yield return (type, declaration);
        }
    }

    /// <summary>The configuration is the first model of its storage, or a new one with a new id.</summary>
    internal void InitializeStoragesForStartUp()
    {
        var configStorage = GetStorage<SaveConfiguration>(ConfigStorageName)!;
        _config = configStorage.Data.Count > 0 ? configStorage.Data[0] : null;
        if (_config == null)
        {
            _config = new SaveConfiguration { Id = Guid.NewGuid().ToString() };
            _config.Storage = ConfigStorageName;
        }
        foreach (var storage in _storageOrder) storage.Initialize();
    }
}
