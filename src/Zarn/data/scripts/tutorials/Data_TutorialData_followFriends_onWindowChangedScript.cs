using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The friend code: the profile button, then the friend-code button of the player screen.</summary>
[QuorScriptClass]
public static class Data_TutorialData_followFriends_onWindowChangedScript
{
    public static void runScript(ITutorialModel model, IScriptWindowElement window) =>
        TutorialScripts.FriendCodeOnWindowChanged(window, "BattleScreen", "Social");

    public static void OnButtonClicked(ITutorialModel model, IScriptWindowElement button) =>
        TutorialScripts.FriendCodeOnButtonClicked(button);

    public static void OnTextInputValidated(ITutorialModel model, IScriptWindowElement element)
    {
    }
}
