/*
 * Keeps one online storage per provider and forwards save queries to an optional support provider.
 * AddOnlineStorage builds, configures and registers a storage, which UpdateOnlineStorages then
 * ticks and ForceOnlineSave saves on demand. The query methods do not touch those storages: they
 * depend on OnlineSupport alone and report through the caller's callback.
 */
namespace Framework.Save;

public sealed partial class SaveManager
{
    private readonly Dictionary<int, OnlineStorage> _onlineStoragesMap = new();

    /// <summary>The recovery field formats; none are configured in this game.</summary>
    public SaveRecovery Recovery { get; } = new();

    /// <summary>Gates the online storages' tick; off.</summary>
    public bool CanSaveOnline { get; set; }

    /// <summary>The online support provider; absent in this game, so the pass-throughs answer empty.</summary>
    public IOnlineSupportProvider? OnlineSupport { get; set; }

    public IReadOnlyDictionary<int, OnlineStorage> OnlineStorages => _onlineStoragesMap;

    /// <summary>Adds the entry's provider storage unless it is disabled or the provider has one already.</summary>
    /// <exception cref="ArgumentException">No class serves the provider.</exception>
    public void AddOnlineStorage(OnlineStorageParameters parameters)
    {
        // The first enabled entry for a provider wins; a later one is dropped whole, with its
        // parameters and frequency.
        if (!parameters.Enable || _onlineStoragesMap.ContainsKey((int)parameters.OnlineProvider)) return;
        var storage = OnlineStorageFactory.CreateProvider(parameters.OnlineProvider);
        if (storage == null) return;
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        // A null list counts as empty. The indexer lets a repeated key overwrite, so ("a", "1")
        // then ("a", "2") leaves "2", where Add would throw.
        foreach (var (key, value) in parameters.Parameters ?? []) pairs[key] = value;
        storage.SetParameters(pairs);
        storage.Timer = StorageTimers.Create(parameters.SaveFrequency, parameters.FrequencyValue);
        // Stored only once parameters and timer are set, so a tick cannot reach a half-configured
        // storage.
        _onlineStoragesMap[(int)parameters.OnlineProvider] = storage;
        Dispatcher.AddListener(storage, storage.ListeningOperations);
    }

    /// <summary>The online storages' tick, while <see cref="CanSaveOnline"/> is on.</summary>
    public void UpdateOnlineStorages()
    {
        if (!CanSaveOnline) return;
        // Adding a storage from inside an Update would change the map during enumeration and make
        // this loop throw.
        foreach (var storage in _onlineStoragesMap.Values) storage.Update();
    }

    /// <summary>
    /// Saves whatever CanSaveOnline says, as that flag gates only the tick.
    /// </summary>
    public void ForceOnlineSave(bool asyncSave)
    {
        foreach (var storage in _onlineStoragesMap.Values) storage.Save(asyncSave);
    }

    public void ListFiles(string userId, RequestFilesCallback? callback)
    {
        // Without a provider the callback gets null before this method returns; with one, a null
        // callback means no request is made.
        if (OnlineSupport == null) callback?.Invoke(null);
        else if (callback != null) OnlineSupport.ListFiles(userId, callback);
    }

    public void GetUserSave(string userId, RequestFilesCallback? callback, string? bucket)
    {
        if (OnlineSupport == null) callback?.Invoke(null);
        else if (callback != null) OnlineSupport.GetUserSave(userId, callback, bucket);
    }

    public void GetUserFile(string userId, string file, RequestFilesCallback? callback)
    {
        if (OnlineSupport == null) callback?.Invoke(null);
        else if (callback != null) OnlineSupport.GetUserFile(userId, file, callback, null);
    }

    public void GetUserFile(string userId, List<string> files, RequestFilesCallback? callback)
    {
        if (OnlineSupport == null) callback?.Invoke(null);
        else if (callback != null) OnlineSupport.GetUserFile(userId, files, callback, null);
    }

    public void GetSupportSaveAsync(string userId, RequestFilesCallback? callback)
    {
        if (OnlineSupport == null) callback?.Invoke(null);
        else if (callback != null) OnlineSupport.GetSupportSaveAsync(userId, callback);
    }

    public void HasOnlineSave(string userId, Action<bool>? callback)
    {
        // False can also mean that no provider is set, not just that no save was found.
        if (OnlineSupport == null) callback?.Invoke(false);
        else if (callback != null) OnlineSupport.HasOnlineSave(userId, callback);
    }

    public void HasSupportSaveAsync(string userId, Action<bool>? callback)
    {
        if (OnlineSupport == null) callback?.Invoke(false);
        else if (callback != null) OnlineSupport.HasSupportSaveAsync(userId, callback);
    }

    public void DeleteSupportSaveAsync(string userId, Action? callback)
    {
        // Without a provider the callback still runs, so a waiting caller continues although
        // nothing was deleted.
        if (OnlineSupport == null) callback?.Invoke();
        else if (callback != null) OnlineSupport.DeleteSupportSaveAsync(userId, callback);
    }
}
