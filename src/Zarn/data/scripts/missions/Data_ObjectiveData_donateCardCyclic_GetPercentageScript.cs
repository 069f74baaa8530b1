using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Cards donated: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_donateCardCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.lifeTimeDonation, model.initValue, 5);
}
