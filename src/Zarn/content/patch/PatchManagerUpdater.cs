using Framework.Core;

namespace Framework.AssetManagement.Patch;

/// <summary>The manager's link to the framework updater: quit ends an update, resuming restarts.</summary>
public sealed class PatchManagerUpdater : ISystem
{
    /// <summary>Registers with the framework updater when the engine has one.</summary>
    public PatchManagerUpdater(PatchManager manager)
    {
        Manager = manager;
        SystemUpdater.Component?.AddSystem(this);
    }

    public PatchManager Manager { get; }

    public void Update()
    {
    }

    public void OnQuit() => Manager.OnApplicationQuit();

    public void OnPause(bool status)
    {
        if (!status) Manager.RestartDetection();
    }
}
