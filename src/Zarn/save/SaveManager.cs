using Framework.Core;

namespace Framework.Save;

/// <summary>
/// The save system's manager: owns the storages by name, the change dispatcher, and the switch that lets
/// storages save locally. Changes made while the switch is off are held and replayed, in order, when it
/// comes on.
/// </summary>
public sealed partial class SaveManager
{
    private static readonly WorldLocal<SaveManager> _instances = new(static () => new SaveManager());

    private readonly Dictionary<string, LocalStorage> _storages = new();
    private readonly List<SaveChangesInfo> _pendingChanges = new();
    private bool _canSaveLocally = true;

    private SaveManager()
    {
    }

    /// <summary>The current world's manager, created on first access.</summary>
    public static SaveManager Instance => _instances.Value;

    public SaveChangesDispatcher Dispatcher { get; } = new();

    /// <summary>Wall-clock time for save start dates and the watchdog.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Whether the framework core is initialised; storages save only then.</summary>
    public Func<bool> IsFrameworkReady { get; set; } = static () => SystemCore.Instance?.IsInitialized == true;

    /// <summary>Receives the analytics events of the save code ("[BUG SAVE]"), on the main thread.</summary>
    public Action<string, Dictionary<string, object?>>? Tracking { get; set; }

    /// <summary>Changes held while local saving is off, in arrival order.</summary>
    public int PendingChangeCount => _pendingChanges.Count;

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
            if (value && wasOff) ReplayPendingChanges();
        }
    }

    /// <summary>The storage registered under the name, or null for an empty or unknown name.</summary>
    public LocalStorage? GetStorage(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return _storages.GetValueOrDefault(name);
    }

    /// <summary>Registers a storage under its name; a second storage of a name already taken is ignored.</summary>
    public void AddStorage(LocalStorage storage)
    {
        if (!_storages.TryAdd(storage.Name, storage)) return;
        storage.Parent = this;
    }

    internal void AddPendingChange(SaveChangesInfo change) => _pendingChanges.Add(change);

    /// <summary>Forgets the manager; the next <see cref="Instance"/> builds an empty one.</summary>
    public static void Release()
    {
        _instances.Current = null;
    }

    private void ReplayPendingChanges()
    {
        var changes = _pendingChanges.ToArray();
        _pendingChanges.Clear();
        foreach (var change in changes)
        {
            var record = change;
            record.Storage?.NotifyChanges(ref record);
        }
    }
}
