/*
 * Measures lifetime donations against the count stored at mission start; the target 5 must match
 * the percentage script.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Cards donated: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_donateCardCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.lifeTimeDonation, model.initValue, 5);
}
