using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChestCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.totalChestOpen;
}
