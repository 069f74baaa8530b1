namespace QuorData;

public sealed partial class GameDataBroker
{
    /// <summary>
    /// Registers one manager per class (a second of the same class is ignored) under its class, record type,
    /// name and data files. A record type, name or file already mapped raises an error.
    /// </summary>
    public void RegisterManager(IGameDataManager manager)
    {
        if (_dataManagerMap.ContainsKey(manager.GetType())) return;
        string name = manager.Name ?? string.Empty;
        var files = manager.GetDataFilesURI(StreamingAssetsRoot) ?? new List<string>();
        // Every key is checked before any map changes, so a refused manager is not left half registered.
        RefuseMapped(_managersByDataTypeMap, manager.DataType);
        RefuseMapped(_managersByName, name);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            RefuseMapped(_managersByFile, file);
            if (!seen.Add(file)) throw new ArgumentException("Data file " + file + " is listed twice by one manager");
        }
        int position = _managers.Count;
        _managers.Add(manager);
        _dataManagerMap.Add(manager.GetType(), position);
        _managersByDataTypeMap.Add(manager.DataType, position);
        _managersByName.Add(name, position);
        foreach (var file in files) _managersByFile.Add(file, position);
    }

    /// <summary>Maps <paramref name="file"/> (without extension) to the manager; an existing key is kept.</summary>
    public void RegisterManagerForFile(IGameDataManager manager, string file)
    {
        if (!_managers.Contains(manager)) RegisterManager(manager);
        int position = _managers.IndexOf(manager);
        // An object of an already registered class is left out by RegisterManager: map to that class's manager.
        if (position < 0) position = _dataManagerMap[manager.GetType()];
        _managersByFile.TryAdd(file, position);
    }

    public void UnregisterManagerForFile(string file) => _managersByFile.Remove(file);

    internal bool IsRegistered(Type managerClass) => _dataManagerMap.ContainsKey(managerClass);

    internal string StreamingAssetsRoot => Assets?.StreamingAssetsRoot ?? string.Empty;

    private static void RefuseMapped<TKey>(Dictionary<TKey, int> map, TKey key)
        where TKey : notnull
    {
        if (map.ContainsKey(key)) throw new ArgumentException("A data manager is already registered under " + key);
    }
}
