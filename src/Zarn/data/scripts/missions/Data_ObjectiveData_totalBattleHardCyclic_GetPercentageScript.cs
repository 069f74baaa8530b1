using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Many online battles: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleHardCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.numberOfOnlineGame, model.initValue, 20);
}
