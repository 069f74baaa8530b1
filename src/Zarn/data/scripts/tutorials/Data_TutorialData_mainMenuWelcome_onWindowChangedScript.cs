using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The welcome over the main menu: its OK button shows the next dialog, and on the last one ends it.</summary>
[QuorScriptClass]
public static class Data_TutorialData_mainMenuWelcome_onWindowChangedScript
{
    public const string OkButton = "OkButton";

    public static void runScript(ITutorialModel model, IScriptWindowElement window)
    {
    }

    public static void OnButtonClicked(ITutorialModel model, IScriptWindowElement button)
    {
        if (button.Id != OkButton) return;
        if (model.currentDialogIndex + 1 < (model.data?.dialogs?.Count ?? 0)) model.DisplayNextDialog(0f);
        else TutorialScripts.Close();
    }

    public static void OnTextInputValidated(ITutorialModel model, IScriptWindowElement element)
    {
    }
}
