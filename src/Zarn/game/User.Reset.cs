using Framework.UI;
using Framework.Core;
using Framework.Save;
using QuorWin;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Game;

// Erasing the save and restarting the game logics.
public sealed partial class User
{
    /// <summary>The screen that survives a restart.</summary>
    public const string KeptScreen = "FPS";

    /// <summary>Erases every saved state and restarts the game logics on new, empty storages.</summary>
    public void ResetSave()
    {
        SaveManager manager = SaveManager.Instance;
        manager.CanSaveLocally = false;
        foreach (LocalStorage storage in manager.Storages.ToList())
        {
            storage.Delete();
            storage.Clear();
        }
        GameLogicProvider.Reset();
        RestartGame(static () => GameLogicProvider.Instance.Initialize());
    }

    /// <summary>
    /// Tears down the running interface and schedulers, runs <paramref name="restartAction"/> when given, then
    /// allows saving again so the pending changes are written. Saving stays forbidden for the whole run, so no
    /// half-reset state reaches a file.
    /// </summary>
    public void RestartGame(Action? restartAction)
    {
        Log.TraceCategory("Main", "RestartGame");
        SaveManager manager = SaveManager.Instance;
        manager.CanSaveLocally = false;
        GameInterface.Instance.Reset();
        foreach (Invoker invoker in Invoker.GetInstances()) invoker.KillAll();
        Tweens.KillAll();
        Loom.Reset();
        SystemCore.Updater?.StopAllCoroutines();
        UIManager.CloseAll([KeptScreen]);
        restartAction?.Invoke();
        manager.CanSaveLocally = true;
    }
}
