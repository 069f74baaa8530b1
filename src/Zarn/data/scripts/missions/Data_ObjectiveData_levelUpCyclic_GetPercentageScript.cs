using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Unit upgrades: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_levelUpCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.numberOfUnitLevelUp, model.initValue, 2);
}
