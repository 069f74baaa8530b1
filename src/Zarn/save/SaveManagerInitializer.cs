using Framework.Core;

namespace Framework.Save;

/// <summary>
/// The start-up task "Saves": the save folder and key material, the configuration storage, a storage per
/// storage declaration, all loaded while disabled, then enabled and ticked by the per-frame updater. A load that
/// throws ends the task with its exception.
/// </summary>
public sealed class SaveManagerInitializer : BaseTask
{
    public const string TaskName = "Saves";

    private readonly SaveSystemParameters? _parameters;

    public SaveManagerInitializer(SaveSystemParameters? parameters)
        : base(TaskName)
    {
        _parameters = parameters;
    }

    /// <summary>The task's parameters; none in this game.</summary>
    public SaveSystemParameters? Parameters => _parameters;

    public override void Start()
    {
        base.Start();
        var manager = SaveManager.Instance;
        manager.Secrets ??= SaveSecrets.Resolve(SystemCore.config, manager.DataFolder);
        manager.Initialize();
        manager.Recovery.Initialize(_parameters?.SaveRecovery);
        manager.CanSaveLocally = false;
        manager.CanSaveOnline = false;
        manager.GetStorage(SaveManager.ConfigStorageName)!.LoadSync();
        manager.InitializeStoragesForStartUp();
        foreach (var storage in manager.Storages) storage.LoadSync();
        if (_parameters != null) AddOnlineStorages(manager, _parameters);
        manager.ActivateStorages();
        if (SystemUpdater.Component != null) SystemUpdater.AddSystem(manager);
        OnFinished();
    }

    private static void AddOnlineStorages(SaveManager manager, SaveSystemParameters parameters)
    {
        foreach (var entry in parameters.OnlineStorages ?? [])
        {
            if (entry.Enable) manager.AddOnlineStorage(entry);
        }
        manager.OnlineSupport = parameters.SupportProvider;
    }
}
