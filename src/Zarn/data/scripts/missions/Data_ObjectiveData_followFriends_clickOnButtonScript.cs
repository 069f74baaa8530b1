/*
 * Only closes the mission menu; the model is unused, so progress stays unchanged here.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friends: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_followFriends_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.CloseMissionMenu();
}
