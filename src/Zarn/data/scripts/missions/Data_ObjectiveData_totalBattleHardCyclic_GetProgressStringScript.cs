/*
 * Counts online games since initValue against 20, without a cap: 45 from a start of 20 reads
 * "25/20".
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Many online battles: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleHardCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.numberOfOnlineGame, model.initValue, 20);
}
