using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.Save;

/// <summary>
/// The save cycle every storage shares: enabled, saving and dirty flags, the save timer and its per-frame tick,
/// the two monitors with their diagnostics, and a watchdog that releases a save that never ended. A storage is
/// created disabled.
/// </summary>
public abstract partial class BaseStorage : IStorage
{
    private static readonly TimeSpan _watchdogLimit = TimeSpan.FromSeconds(5);

    private readonly Dictionary<object, Stack<string>> _locks = new();
    private readonly object _lockLogs = new();
    private bool _isSaving;
    private bool _isDirty;
    private bool _canSave;
    private IStorageTimer? _timer;
    private DateTime _saveStartDate;

    protected BaseStorage()
    {
        _locks[LockData] = new Stack<string>();
        _locks[LockFile] = new Stack<string>();
        if (this is LocalStorage) SystemUpdaterComponent.Instance?.StartCoroutine(CheckSave());
        Disable();
        IsAsync = true;
    }

    public bool IsDirty => _isDirty;

    public bool IsSaving => _isSaving;

    public bool CanSave => _canSave;

    /// <summary>Which save routine the tick uses.</summary>
    public bool IsAsync { get; set; }

    /// <summary>None: the tick never saves this storage.</summary>
    public IStorageTimer? Timer
    {
        get => _timer;
        set => _timer = value;
    }

    /// <summary>Local time at which the running save began; the zero date while none runs.</summary>
    public DateTime SaveStartDate => _saveStartDate;

    /// <summary>Guards a storage's model list.</summary>
    protected object LockData { get; } = new();

    /// <summary>Guards a storage's file, backups and envelope.</summary>
    protected object LockFile { get; } = new();

    public virtual void NotifyChanges(ref SaveChangesInfo info)
    {
    }

    /// <summary>One save cycle, unless one is running or the storage is disabled.</summary>
    public virtual void Save(bool asyncSave)
    {
        if (_isSaving || !_canSave) return;
        BeginSave();
        if (asyncSave) SaveAsync();
        else SaveSync();
    }

    public void ForceSave()
    {
        if (!_isSaving && _canSave && IsSaveAllowed() && _isDirty) Save(false);
    }

    /// <summary>The per-frame tick; the save manager calls it while local saving is on.</summary>
    public void Update()
    {
        if (_isSaving || !_canSave || !IsSaveAllowed() || _timer == null) return;
        _timer.Update();
        if (Validate() && _timer.IsTriggered && _isDirty) Save(IsAsync);
    }

    public void Enable()
    {
        _canSave = true;
        if (_timer != null) _timer.Paused = false;
    }

    public void Disable()
    {
        _canSave = false;
        if (_timer != null) _timer.Paused = true;
    }

    public void SetAsDirty() => _isDirty = true;

    /// <summary>Whether the framework core reports itself initialised.</summary>
    public bool IsSaveAllowed() => SaveManager.Instance.IsFrameworkReady();

    public virtual object? GetSave() => null;

    public virtual void Initialize()
    {
    }

    public virtual bool Validate() => true;

    public abstract void SaveSync();

    public abstract void SaveAsync();

    /// <summary>Begins a cycle: clearing the dirty flag first means a change made while writing is saved
    /// later.</summary>
    public void BeginSave()
    {
        _isSaving = true;
        _isDirty = false;
        _saveStartDate = SaveManager.Instance.Clock.GetLocalNow().DateTime;
        OnBeginSave();
    }

    public virtual void EndSave()
    {
        OnEndSave();
        _isSaving = false;
        _saveStartDate = default;
    }

    protected virtual void OnBeginSave()
    {
    }

    protected virtual void OnEndSave()
    {
    }

    /// <summary>One watchdog look: a save running 5 s of wall-clock time or more is reported and released.</summary>
    internal void CheckSaveOnce()
    {
        if (_saveStartDate == default) return;
        var now = SaveManager.Instance.Clock.GetLocalNow().DateTime;
        if (now - _saveStartDate < _watchdogLimit) return;
        DebugTracking("Should have occured", "context", ToString(), "dataLock", StackText(LockData, "\n"),
            "fileLock", StackText(LockFile, "\n"));
        _isSaving = false;
        _saveStartDate = default;
    }

    private IEnumerator CheckSave()
    {
        var halfSecond = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return halfSecond;
            CheckSaveOnce();
        }
    }
}
