using Framework.AssetManagement;
using Framework.AssetManagement.Patch;

namespace Framework.Core;

/// <summary>
/// Brings the framework up from a content folder the way the application shell does: configuration,
/// secrets from settings, initialization, content packages, then the start-up queue to "CoreEnd".
/// </summary>
public static class FrameworkBoot
{
    public static readonly string[] DataExtensions = { ".qrd", ".qrw", ".protqrd", ".protqrw" };

    /// <summary>Boots and steps frames until the core is initialised or the frame budget is spent.</summary>
    /// <returns>The core; check <see cref="SystemCore.IsInitialized"/>.</returns>
    public static SystemCore Boot(string contentFolder, string persistentFolder, int maxFrames)
    {
        AssetManager.Configure(contentFolder, persistentFolder);
        AssetManager.Instantiate();
        PatchManager.ContentPath = Path.Combine(AssetManager.PersistentPath, "patch");
        var core = SystemCore.Instantiate();
        SystemCore.LoadConfig(SystemCore.ConfigFileName);
        SecretSettings.Apply(SystemCore.config);
        SystemCore.config.MainObject = "Main";
        core.InitializeFramework();
        core.InitializePatch(DataExtensions);

        var queue = new TaskQueue("Startup", TaskQueueType.DelayedCoroutine);
        queue.onTaskStart += task => Log.TraceCategory("SystemCore", "Start-up step {0}", task.Name);
        queue.Enqueue(new SimpleTask("QRDs", () => { }));
        queue.Enqueue(new SimpleTask("Saves", () => { }));
        queue.Enqueue(GameLogicProvider.GetInitializeTask());
        queue.Enqueue(core.GetInitializeTask());
        queue.Start();
        for (int frame = 0; frame < maxFrames && !core.IsInitialized; frame++)
        {
            SystemCore.Updater!.Update(1f / 60f);
            SystemCore.Updater.EndFrame();
        }
        Log.TraceCategory("SystemCore", core.IsInitialized ? "Framework initialised" : "Framework start-up incomplete");
        return core;
    }
}
