/*
 * Measures the duel total against the count stored at mission start; the target 3 must match the
 * percentage script.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friendly duels: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_duelBattleCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.numberOfDuel, model.initValue, 3);
}
