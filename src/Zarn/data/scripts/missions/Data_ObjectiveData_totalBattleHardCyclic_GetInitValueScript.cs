using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Many online battles: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleHardCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.numberOfOnlineGame;
}
