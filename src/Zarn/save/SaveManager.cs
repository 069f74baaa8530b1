using Framework.Core;
using Framework.QuorScript;

namespace Framework.Save;

/// <summary>
/// The save system's manager: one local storage per saved model type, made at start-up from the storage
/// declarations, loaded, then saved when dirty and its timer fires, and all at once on pause and quit. The switch
/// <see cref="CanSaveLocally"/> holds changes back while the game loads or restarts and replays them, in order,
/// when it comes on. Main thread only, except <see cref="Instance"/>.
/// </summary>
public sealed partial class SaveManager : ISystem
{
    public const string SaveFolder = "game_save_prod";
    public const string ConfigStorageName = "SaveConfig";
    public const string ConfigFile = "SaveConfig.dat";

    private static readonly WorldLocal<SaveManager> _instances = new(static () => new SaveManager());

    private readonly List<SaveChangesInfo> _pendingChanges = new();
    private SaveConfiguration? _config;
    private bool _canSaveLocally = true;

    private SaveManager()
    {
    }

    /// <summary>The current world's manager, created on first access.</summary>
    public static SaveManager Instance => _instances.Value;

    /// <summary>The persistent data folder combined with "game_save_prod".</summary>
    public static string SaveDirectory => string.Format("{0}/{1}", Instance.DataFolder, SaveFolder);

    public SaveChangesDispatcher Dispatcher { get; } = new();

    /// <summary>Wall-clock time for save start dates, envelopes, the watchdog and the failure throttle.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Whether the framework core is initialised; storages save only then.</summary>
    public Func<bool> IsFrameworkReady { get; set; } = static () => SystemCore.Instance?.IsInitialized == true;

    /// <summary>Receives the analytics events of the save code ("[BUG SAVE]"), on the main thread.</summary>
    public Action<string, Dictionary<string, object?>>? Tracking { get; set; }

    /// <summary>The file operations of every file storage.</summary>
    public ISaveFileSystem Files { get; set; } = SaveFileSystem.Instance;

    /// <summary>The persistent data folder; the engine's unless told otherwise.</summary>
    public string DataFolder
    {
        get => _dataFolder ??= Vexel.Application.persistentDataPath.Replace('\\', '/');
        set => _dataFolder = value;
    }

    /// <summary>The classes whose storage declarations make the storages; by default every saved model.</summary>
    public Func<IEnumerable<Type>> StorageTypes { get; set; } =
        static () => TypeDetector.Current!.GetTypeByParent<SaveData>(true);

    /// <summary>The save files' key material; set by the start-up task, or by a test.</summary>
    public SaveSecrets? Secrets { get; set; }

    /// <summary>The save folder once start-up has made it.</summary>
    public string? SavePath { get; private set; }

    /// <summary>Changes held while local saving is off, in arrival order.</summary>
    public int PendingChangeCount => _pendingChanges.Count;

    /// <summary>The configuration's id; null before it exists. Setting it re-encrypts protected files.</summary>
    public string? Id
    {
        get => _config?.Id;
        set
        {
            if (_config == null) return;
            _config.Id = value;
            NotifyChangeToStorages(SaveConfiguration.IdField);
        }
    }

    /// <summary>
    /// Whether storages may become dirty and save. Switching it on replays the held changes in order; switching
    /// it on again, or off, replays nothing.
    /// </summary>
    public bool CanSaveLocally
    {
        get => _canSaveLocally;
        set
        {
            bool wasOff = !_canSaveLocally;
            _canSaveLocally = value;
            if (value && wasOff) NotifyPendingChanges();
        }
    }

    internal Dictionary<string, List<RijndaelCryptography>> Cryptographies { get; } = new(StringComparer.Ordinal);

    private string? _dataFolder;

    /// <summary>The start-up task "Saves"; this game gives it no parameters.</summary>
    public static ITask GetInitializeTask(SaveSystemParameters? parameters) => new SaveManagerInitializer(parameters);

    /// <summary>The first steps of start-up: the folder, the configuration storage, the declared storages.</summary>
    public void Initialize()
    {
        InitializeDirectory();
        InitializeConfigurationStorage();
        FindStorages();
    }

    public void RegisterPendingChange(SaveChangesInfo info) => _pendingChanges.Add(info);

    internal void AddPendingChange(SaveChangesInfo change) => RegisterPendingChange(change);

    /// <summary>Hands each held change, in arrival order, back to its storage; then forgets them.</summary>
    public void NotifyPendingChanges()
    {
        var changes = _pendingChanges.ToArray();
        _pendingChanges.Clear();
        foreach (var change in changes)
        {
            var record = change;
            record.Storage?.NotifyChanges(ref record);
        }
    }

    public void ClearPendingChanges() => _pendingChanges.Clear();

    public void NotifyChanges(IQueue<SaveChangesInfo> queue) => Dispatcher.DispatchChanges(queue);

    public void NotifyChangeToStorages(string field)
    {
        foreach (var storage in _storageOrder) storage.SaveConfigChange(field);
    }

    /// <summary>Forgets the manager; the next <see cref="Instance"/> builds an empty one.</summary>
    public static void Release()
    {
        _instances.Current = null;
    }
}
