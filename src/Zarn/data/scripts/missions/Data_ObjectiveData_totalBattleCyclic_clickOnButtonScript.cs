/*
 * Only closes the mission menu, starting no battle itself; it throws while no screens service is
 * set.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleCyclic_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.CloseMissionMenu();
}
