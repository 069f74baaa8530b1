using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.numberOfOnlineGame, model.initValue, 10);
}
