using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Save;
using Vexel;

namespace Framework.Core;

/// <summary>
/// Brings the framework up from a content folder the way the application shell does: configuration,
/// secrets from settings, the shell's engine objects, initialization, content packages, then the start-up
/// queue, which the engine's frames run to "CoreEnd".
/// </summary>
public static class FrameworkBoot
{
    public const string UIRootName = "UI Root";
    public const string UICameraName = "Camera";
    public const string MainCameraName = "Main Camera";

    public static readonly string[] DataExtensions = { ".qrd", ".qrw", ".protqrd", ".protqrw" };

    /// <summary>
    /// Initialises the core on <paramref name="mainObject"/> and starts the start-up queue, to which
    /// <paramref name="fillGameQueue"/> adds the game's own tasks after the framework's.
    /// </summary>
    /// <returns>The core; <see cref="SystemCore.IsInitialized"/> holds once the queue reached "CoreEnd".</returns>
    public static SystemCore Start(
        GameObject mainObject,
        string contentFolder,
        string persistentFolder,
        Action<TaskQueue>? fillGameQueue = null)
    {
        AssetManager.Configure(contentFolder, persistentFolder);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        PatchManager.ContentPath = Path.Combine(AssetManager.PersistentPath, "patch");
        SaveManager.Instance.DataFolder = persistentFolder;
        Framework.IO.FileCache.Configure(persistentFolder);
        var core = SystemCore.Instantiate();
        SystemCore.LoadConfig(SystemCore.ConfigFileName);
        SecretSettings.Apply(SystemCore.config);
        SetShellObjects(SystemCore.config, mainObject);
        core.InitializeFramework();
        core.InitializePatch(DataExtensions);
        TaskQueue queue = CreateStartupQueue(core);
        fillGameQueue?.Invoke(queue);
        queue.Start();
        return core;
    }

    /// <summary>"QRDs", "Saves", "GameLogics", then "CoreEnd", each step logged.</summary>
    public static TaskQueue CreateStartupQueue(SystemCore core)
    {
        var queue = new TaskQueue("Startup", TaskQueueType.DelayedCoroutine);
        queue.onTaskStart += task => Log.TraceCategory("SystemCore", "Start-up step {0}", task.Name);
        queue.Finished += () =>
        {
            Log.TraceCategory("SystemCore", "Framework initialised");
            core.HasStartUpFinished = true;
        };
        // Saving holds back during start-up; the game has started once the queue ends.
        queue.onQueueEnd += static () => SaveManager.Instance.CanSaveLocally = true;
        queue.Enqueue(SystemCore.GetDataTask());
        queue.Enqueue(SaveManager.GetInitializeTask(null));
        queue.Enqueue(GameLogicProvider.GetInitializeTask());
        queue.Enqueue(core.GetInitializeTask());
        return queue;
    }

    private static void SetShellObjects(SystemConfiguration config, GameObject mainObject)
    {
        config.MainObject = mainObject;
        config.UIRoot = GameObject.Find(UIRootName);
        config.UICamera = config.UIRoot ? config.UIRoot!.transform.Find(UICameraName)?.GetComponent<Camera>() : null;
        config.UICamera3D = GameObject.Find(MainCameraName)?.GetComponent<Camera>();
    }
}
