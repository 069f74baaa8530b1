using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChestCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.totalChestOpen, model.initValue, 10);
}
