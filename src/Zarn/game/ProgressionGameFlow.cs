using Framework.Core;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>The pop-up queue, the tutorials and the missions as the record scripts reach them.</summary>
public sealed class ProgressionGameFlow : IScriptGameFlow
{
    public void DisablePopUp() => PopUpManager.Instance.DisablePopUp();

    public void RegisterPopUpWindow(string windowName) => PopUpManager.Instance.RegisterPopUpWindow(windowName);

    public ITutorialModel? StartTutorial(string? id, IScriptWindowElement? currentWindow) =>
        TutorialManager.Instance.StartTutorial(id, currentWindow);

    public bool TutorialIsFinished(string id) => TutorialManager.Instance.TutorialIsFinished(id);

    public void CloseCurrentTutorial() => TutorialManager.Instance.currentTutorial?.CloseTutorial();

    public void RefreshCurrentMissionMenu() => ObjectiveManager.Instance.RefreshCurrentMenu();

    /// <summary>The special offers are not part of the game yet: the request is traced.</summary>
    public void DisplayMostImportantActiveOffer() => Log.Trace("No special offer to display");

    /// <summary>
    /// The end of start-up, once every game logic is loaded: the pop-up queue unlocks, the mission id lists are
    /// built and the season countdown starts.
    /// </summary>
    public static void OnStartUpEnded()
    {
        PopUpManager.Instance.OnAllManagersLoaded();
        ObjectiveManager.Instance.RefreshObjectiveIDS();
        User.Instance?.StartSeasonTimer();
    }
}
