using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friendly duels: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_duelBattleCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.numberOfDuel, model.initValue, 3);
}
