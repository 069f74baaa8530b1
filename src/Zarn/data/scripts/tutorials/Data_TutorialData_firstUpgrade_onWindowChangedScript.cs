/*
 * Highlights one button when the unit window is passed in and closes the current tutorial when
 * that button is clicked, ignoring other ids.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The first upgrade: the upgrade button of the unit screen.</summary>
[QuorScriptClass]
public static class Data_TutorialData_firstUpgrade_onWindowChangedScript
{
    public static void runScript(ITutorialModel model, IScriptWindowElement window)
    {
        // Highlight throws KeyNotFoundException if the window has no UpgradeButton descendant.
        if (window.Id == "UnitInfos") TutorialScripts.Highlight(window, "UpgradeButton", 1f);
    }

    public static void OnButtonClicked(ITutorialModel model, IScriptWindowElement button)
    {
        if (button.Id == "UpgradeButton") TutorialScripts.Close();
    }

    public static void OnTextInputValidated(ITutorialModel model, IScriptWindowElement element)
    {
    }
}
