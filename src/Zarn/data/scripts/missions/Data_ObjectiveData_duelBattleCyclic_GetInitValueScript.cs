using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friendly duels: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_duelBattleCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.numberOfDuel;
}
