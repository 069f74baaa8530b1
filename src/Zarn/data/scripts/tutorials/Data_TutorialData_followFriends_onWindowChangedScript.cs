using Framework.Core;
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The friend code: the profile button, then the friend-code button of the player screen.</summary>
[QuorScriptClass]
public static class Data_TutorialData_followFriends_onWindowChangedScript
{
    public static void runScript(ITutorialModel model, IScriptElement window)
    {
        Log.Trace("OnWindowChanged");
        if (window.Id == "BattleScreen")
        {
            TutorialScripts.HighlightWithHand(TutorialScripts.Child(window, "Social"), "ProfileButton", 1.5f);
        }
        else if (window.Id == "PlayerInfos")
        {
            TutorialScripts.HighlightWithHand(window, "FriendCodeButton", 1.5f);
        }
    }

    public static void OnButtonClicked(ITutorialModel model, IScriptElement button)
    {
        if (button.Id == "ProfileButton") TutorialScripts.HighlightFriendCodeOnMainMenu();
        else if (button.Id == "FriendCodeButton") TutorialScripts.Close();
    }

    public static void OnTextInputValidated(ITutorialModel model, IScriptElement element)
    {
    }
}
