using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Many online battles: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleHardCyclic_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.CloseMissionMenu();
}
