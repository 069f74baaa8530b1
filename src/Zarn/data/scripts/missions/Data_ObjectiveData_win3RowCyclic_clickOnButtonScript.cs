using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Victories in a row: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_win3RowCyclic_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.CloseMissionMenu();
}
