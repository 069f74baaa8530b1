using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.numberOfOnlineGame;
}
