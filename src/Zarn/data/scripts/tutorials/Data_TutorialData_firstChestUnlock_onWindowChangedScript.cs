/*
 * Picks a highlight from the id of the window passed in, and closes the current tutorial once the
 * open-now button is clicked; the model argument is never read.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The first chest: its ready slot, then its unlock or open-now button.</summary>
[QuorScriptClass]
public static class Data_TutorialData_firstChestUnlock_onWindowChangedScript
{
    public static void runScript(ITutorialModel model, IScriptWindowElement window)
    {
        if (window.Id == "MainMenu")
        {
            TutorialScripts.Highlight(window, "ChestSlotReady0", 1f);
        }
        else if (window.Id == "ChestInfos" && RecordScriptServices.Screens.IsChestOpening(window.Model) is { } opening)
        {
            // A null from IsChestOpening skips the highlight; true picks OpenNowButton, false
            // UnlockButton, whose click leaves the tutorial open.
            TutorialScripts.Highlight(window, opening ? "OpenNowButton" : "UnlockButton", 1f);
        }
    }

    public static void OnButtonClicked(ITutorialModel model, IScriptWindowElement button)
    {
        if (button.Id == "OpenNowButton") TutorialScripts.Close();
    }

    public static void OnTextInputValidated(ITutorialModel model, IScriptWindowElement element)
    {
    }
}
