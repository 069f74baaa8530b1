using Framework.Core;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>The pop-up queue, the tutorials and the missions as the record scripts reach them.</summary>
public sealed class ProgressionGameFlow : IScriptGameFlow
{
    public void DisablePopUp() => PopUpManager.Instance.DisablePopUp();

    public void RegisterPopUpWindow(string windowName) => PopUpManager.Instance.RegisterPopUpWindow(windowName);

    public void KeepPopUp(IPopUpModel? model)
    {
        if (model is PopUpModel popUp) PopUpManager.Instance.KeepPopUp(popUp);
    }

    public ITutorialModel? StartTutorial(string? id, IScriptWindowElement? currentWindow) =>
        TutorialManager.Instance.StartTutorial(id, currentWindow);

    public bool TutorialIsFinished(string id) => TutorialManager.Instance.TutorialIsFinished(id);

    public void CloseCurrentTutorial() => TutorialManager.Instance.currentTutorial?.CloseTutorial();

    public void RefreshCurrentMissionMenu() => ObjectiveManager.Instance.RefreshCurrentMenu();

    public void DisplayMostImportantActiveOffer() => Kruv.SpecialOfferManager.Instance.DisplayMostImportantActiveOffer();

    /// <summary>
    /// The end of start-up, once every game logic is loaded: the pop-up queue unlocks, the mission id lists are
    /// built, the season countdown starts, the daily deals are built when absent and a player without offers gets
    /// a first push.
    /// </summary>
    public static void OnStartUpEnded()
    {
        PopUpManager.Instance.OnAllManagersLoaded();
        Kruv.SpecialOfferManager.Instance.OnAllManagersLoaded();
        ObjectiveManager.Instance.RefreshObjectiveIDS();
        User.Instance?.StartSeasonTimer();
    }
}
