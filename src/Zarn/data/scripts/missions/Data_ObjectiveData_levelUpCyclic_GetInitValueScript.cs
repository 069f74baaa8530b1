using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Unit upgrades: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_levelUpCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.numberOfUnitLevelUp;
}
