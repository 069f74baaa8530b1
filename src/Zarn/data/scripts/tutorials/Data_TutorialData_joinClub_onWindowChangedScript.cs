/*
 * Points a hand at one main-menu button and closes the current tutorial when a button with that
 * same id is clicked.
 */
using Framework.Core;
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Joining a club: the social button of the main menu.</summary>
[QuorScriptClass]
public static class Data_TutorialData_joinClub_onWindowChangedScript
{
    public static void runScript(ITutorialModel model, IScriptWindowElement window)
    {
        Log.Trace("OnWindowChanged");
        // The id here must match the one tested in OnButtonClicked, or the highlighted button
        // would not close the tutorial.
        if (window.Id == "MainMenu") TutorialScripts.HighlightWithHand(window, "SocialButton", 1f);
    }

    public static void OnButtonClicked(ITutorialModel model, IScriptWindowElement button)
    {
        if (button.Id == "SocialButton") TutorialScripts.Close();
    }

    public static void OnTextInputValidated(ITutorialModel model, IScriptWindowElement element)
    {
    }
}
