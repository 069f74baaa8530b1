using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles, counted from the start of the game: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattle_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.CloseMissionMenu();
}
