namespace QuorData.Scripts;

/// <summary>The pop-up, tutorial, mission and special-offer managers, as far as the record scripts use them.</summary>
public interface IScriptGameFlow
{
    /// <summary>Locks the pop-up queue: no pop-up shows until it is unlocked.</summary>
    void DisablePopUp();

    /// <summary>Records the window as the pop-up on screen; the next pop-up waits while it is open.</summary>
    void RegisterPopUpWindow(string windowName);

    /// <summary>Puts a pop-up that could not show yet back at the head of the queue; it shows when next asked.</summary>
    void KeepPopUp(IPopUpModel? model);

    /// <summary>Makes that tutorial current and runs its window-changed script on the window.</summary>
    ITutorialModel? StartTutorial(string? id, IScriptWindowElement? currentWindow);

    bool TutorialIsFinished(string id);

    /// <summary>Closes the running tutorial, recording it as finished.</summary>
    void CloseCurrentTutorial();

    /// <summary>Redraws the open mission list, if any, and refreshes the mission button.</summary>
    void RefreshCurrentMissionMenu();

    /// <summary>Shows the first active offer, in priority order, whose timer has started.</summary>
    void DisplayMostImportantActiveOffer();
}
