using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Cards donated: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_donateCardCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.lifeTimeDonation;
}
