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
        // Save recovery formats and online storages come from the parameters; this game gives none.
        manager.CanSaveLocally = false;
        manager.CanSaveOnline = false;
        manager.GetStorage(SaveManager.ConfigStorageName)!.LoadSync();
        manager.InitializeStoragesForStartUp();
        foreach (var storage in manager.Storages) storage.LoadSync();
        manager.ActivateStorages();
        if (SystemUpdater.Component != null) SystemUpdater.AddSystem(manager);
        OnFinished();
    }
}
