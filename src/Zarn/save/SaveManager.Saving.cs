using Framework.Core;

namespace Framework.Save;

public sealed partial class SaveManager
{
    /// <summary>Minimum seconds between two notifications of the same kind of write failure.</summary>
    public const int ErrorNotificationDelaySeconds = 300;

    private Action<Exception>? _onUnauthorizedException;
    private Action<Exception>? _onOutOfMemoryException;
    private DateTime _lastUnauthorizedAccessDate;
    private DateTime _lastOutOfMemory;

    /// <summary>Told of an unauthorised-access write failure, at most once per 300 s; nothing sets it here.</summary>
    public static Action<Exception>? OnUnauthorizedException
    {
        get => Instance._onUnauthorizedException;
        set => Instance._onUnauthorizedException = value;
    }

    /// <summary>Told of an out-of-memory write failure, at most once per 300 s; nothing sets it here.</summary>
    public static Action<Exception>? OnOutOfMemoryException
    {
        get => Instance._onOutOfMemoryException;
        set => Instance._onOutOfMemoryException = value;
    }

    /// <summary>The per-frame tick: each storage's own tick while local saving is on, then the online ones'.</summary>
    public void Update()
    {
        // A for loop over the list: the tick runs every frame and must not allocate.
        if (CanSaveLocally)
        {
            for (int i = 0; i < _storageOrder.Count; i++) _storageOrder[i].Update();
        }
        UpdateOnlineStorages();
    }

    /// <summary>Going to the background saves every dirty storage; coming back writes nothing.</summary>
    public void OnPause(bool status)
    {
        if (status) SaveAll();
    }

    public void OnQuit() => SaveAll();

    /// <summary>Saves every dirty storage now, whatever its timer, while local saving is on.</summary>
    public void SaveAll()
    {
        for (int i = 0; i < _storageOrder.Count; i++)
        {
            var storage = _storageOrder[i];
            if (storage.IsDirty && CanSaveLocally) storage.Save(false);
        }
    }

    public void SaveAllAndStop()
    {
        SaveAll();
        foreach (var storage in _storageOrder) storage.Disable();
    }

    /// <summary>Deletes every storage's main file; the backups stay.</summary>
    public void DeleteAll()
    {
        foreach (var storage in _storageOrder) storage.Delete();
    }

    public void DeleteAndQuit()
    {
        DeleteAll();
        if (SystemUpdater.Component != null) SystemUpdater.RemoveSystem(this);
    }

    /// <summary>The latest write time among the save folder's files; the smallest date when there is none.</summary>
    public DateTime GetLastLocalSaveDate()
    {
        var latest = DateTime.MinValue;
        foreach (string path in Files.GetFiles(SavePath ?? SaveDirectory))
        {
            var time = Files.GetLastWriteTime(path);
            if (time > latest) latest = time;
        }
        return latest;
    }

    /// <summary>
    /// For each name, the content read now from the storage of that file (".dat" added unless present), keyed
    /// by the name as given; null for a name without a storage.
    /// </summary>
    public Dictionary<string, string?> GetSaveFilesContent(IEnumerable<string> filenames)
    {
        var contents = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (string name in filenames)
        {
            string file = name.EndsWith(".dat", StringComparison.Ordinal) ? name : name + ".dat";
            contents[name] = GetStorageByFilename(file)?.GetSave() as string;
        }
        return contents;
    }

    /// <summary>
    /// Notifies a write failure by unauthorised access or lack of memory, each kind at most once per
    /// <see cref="ErrorNotificationDelaySeconds"/>; other kinds are only reported by their storage.
    /// </summary>
    public static void CheckException(Exception? exception)
    {
        if (exception == null) return;
        var manager = Instance;
        if (exception is UnauthorizedAccessException)
        {
            manager.Throttle(ref manager._lastUnauthorizedAccessDate, manager._onUnauthorizedException, exception);
        }
        else if (exception is OutOfMemoryException)
        {
            manager.Throttle(ref manager._lastOutOfMemory, manager._onOutOfMemoryException, exception);
        }
    }

    private void Throttle(ref DateTime last, Action<Exception>? hook, Exception exception)
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        if (last != default && (now - last).TotalSeconds < ErrorNotificationDelaySeconds) return;
        last = now;
        hook?.Invoke(exception);
    }
}
