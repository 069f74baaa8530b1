using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friend-code mission: starts its tutorial on the main menu.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_shareFriendCode_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.StartMissionTutorial(model);
}
