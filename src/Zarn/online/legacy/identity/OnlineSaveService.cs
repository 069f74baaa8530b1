using Vexel;

namespace Online.Legacy;

/// <summary>Raised once, on the main thread, when the identity file has been read, found missing or given up.</summary>
public delegate void SaveLoadedHandler(OnlineSaveBundle bundle);

/// <summary>
/// Keeps the legacy login across runs in the compressed, encrypted identity file: read once at start on a
/// worker thread, announced on the main thread, and written again on a worker at most every 30 s when a login
/// changed it. One file job runs at a time; a worker touches only the paths, the pass phrase and the copy of the
/// login it was given.
/// </summary>
public sealed partial class OnlineSaveService : ScheduledService
{
    public const long SAVE_INTERVAL = 30_000;
    public const string IDENTITY_FILE = "identity.olf";
    public const string BACKUP_SUFFIX = ".bk";

    // How soon a new profile id is written.
    private const long NewProfileSaveDelay = 50;

    private readonly string? cryptoKey;
    private readonly string onlineDir;
    private long nextSave;
    private OnlineSaveBundle saveBundle = new();
    private volatile int step;

    // 1 while a load or save job runs: two jobs never touch the files at once.
    private int fileJobRunning;

    // Each change of the bundle counts one; a save records the count it wrote, so a change made while it ran
    // keeps the bundle dirty for the next save.
    private long changes;
    private long savedChanges;

    public OnlineSaveService(string appId, Behaviour? runner, string? cryptoKey)
        : base(1, true)
    {
        this.appId = appId;
        this.runner = runner;
        this.cryptoKey = string.IsNullOrEmpty(cryptoKey) ? null : cryptoKey;
        onlineDir = Path.Combine(Application.persistentDataPath, "online");
        nextSave = Now + SAVE_INTERVAL;
    }

    public event SaveLoadedHandler? SaveLoaded;

    public override string Name => "OnlineSave";

    /// <summary>0 before loading, 1 while loading, 2 once loaded (or given up).</summary>
    public int Step => step;

    /// <summary>The identity in memory; main thread only.</summary>
    public OnlineSaveBundle Bundle => saveBundle;

    public long NextSave => nextSave;

    public override void Update()
    {
        switch (step)
        {
            case 0:
                Begin();
                break;
            case 2:
                SaveWhenDue();
                break;
        }
    }

    /// <summary>Takes a new login from the login service; a new profile id is written within 50 ms.</summary>
    public void SaveLoginInfo(LoginInfo loginInfo)
    {
        if (string.IsNullOrEmpty(loginInfo.profileId))
        {
            logger.Warning("Trying to save a login info with no profile ID, ignoring");
            return;
        }
        var saved = saveBundle.lastLoginInfo;
        bool newProfile = loginInfo.profileId != saved.profileId;
        if (loginInfo.token != saved.token) MarkDirty();
        saveBundle.lastLoginInfo = loginInfo;
        if (!newProfile) return;
        MarkDirty();
        logger.Debug("Forcing online identity save because profile ID changed");
        nextSave = Math.Min(Now + NewProfileSaveDelay, nextSave);
    }

    /// <summary>
    /// Deletes the "online" folder with every environment's files, the legacy file and the backups; without a
    /// pass phrase the service touches no file, so it erases none either.
    /// </summary>
    public void EraseDiskSaves()
    {
        if (cryptoKey != null && Directory.Exists(onlineDir)) Directory.Delete(onlineDir, recursive: true);
    }

    public string GetLegacyFolderPath() => onlineDir;

    public string GetFolderPath() => Path.Combine(onlineDir, ServiceConfigService.Environment.ToString());

    public string GetFilePath(string name) => Path.Combine(GetFolderPath(), name);

    public string GetLegacyFilePath(string name) => Path.Combine(onlineDir, name);

    /// <summary>
    /// The environment's file, unless only the legacy one exists, or both do and the environment's was last read
    /// before the legacy one was last written.
    /// </summary>
    public string GetFileToLoad(string name) => ChooseFile(GetFilePath(name), GetLegacyFilePath(name));

    public void DeleteLegacyFile(string name) => DeleteIfPresent(GetLegacyFilePath(name));

    private void MarkDirty()
    {
        saveBundle.Dirty = true;
        changes++;
    }

    private void Begin()
    {
        var scheduler = OnlineBehaviour.Scheduler;
        if (cryptoKey == null)
        {
            // Nothing can be read or written without it; the login then stays idle, as on a new device.
            logger.Info("No identity pass phrase setting: the identity file is not used");
            step = 2;
            scheduler.QueueOnMainThread(RaiseLoaded);
            return;
        }
        Directory.CreateDirectory(GetFolderPath());
        step = 1;
        var job = new LoadJob(this, scheduler, GetFileToLoad(IDENTITY_FILE));
        Volatile.Write(ref fileJobRunning, 1);
        scheduler.RunAsync(job.Run);
    }

    private void SaveWhenDue()
    {
        if (saveBundle.Dirty && Volatile.Read(ref fileJobRunning) == 0 && Interlocked.Read(ref savedChanges) == changes)
        {
            saveBundle.Dirty = false;
        }
        if (Now <= nextSave || !saveBundle.Dirty || cryptoKey == null) return;
        if (Interlocked.CompareExchange(ref fileJobRunning, 1, 0) != 0) return;
        nextSave = Now + SAVE_INTERVAL;
        var job = new SaveJob(this, saveBundle.lastLoginInfo.Snapshot(), changes, GetFilePath(IDENTITY_FILE),
            GetLegacyFilePath(IDENTITY_FILE));
        OnlineBehaviour.Scheduler.RunAsync(job.Run);
    }

    // Worker thread: the loaded bundle becomes the service's, and its announcement goes to the main thread.
    private void LoadingFinished(OnlineSaveBundle loaded, Quorbel.Logging.Logger log, OnlineScheduler scheduler)
    {
        if (step == 2) return;
        saveBundle = loaded;
        step = 2;
        log.Info("Finished loading online save, profile ID {0}", LegacyLog.Cut(loaded.lastLoginInfo.profileId));
        scheduler.QueueOnMainThread(RaiseLoaded);
    }

    // Worker thread. A file and backup that cannot be read give an empty identity, so that the next login is
    // written over them instead of every later run failing the same way.
    private void LoadingFailed(Quorbel.Logging.Logger log, OnlineScheduler scheduler)
    {
        log.Error("Loading identity save failed, we won't be able to login");
        saveBundle = new OnlineSaveBundle();
        step = 2;
        scheduler.QueueOnMainThread(RaiseLoaded);
    }

    private void RaiseLoaded() => SaveLoaded?.Invoke(saveBundle);

    private static string ChooseFile(string file, string legacy)
    {
        if (!File.Exists(legacy)) return file;
        if (!File.Exists(file)) return legacy;
        return File.GetLastAccessTimeUtc(file) >= File.GetLastWriteTimeUtc(legacy) ? file : legacy;
    }

    private static void DeleteIfPresent(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
