using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Photo-page mission: opens the page and completes the mission.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_followInstagram_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.FollowPhotoPage(model);
}
