/*
 * Passes the mission's model on to start its tutorial, unlike buttons that only close the menu.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Club membership: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_joinClub_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.StartMissionTutorial(model);
}
