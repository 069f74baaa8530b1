/*
 * Subtracts the mission's starting count from the running chest total: 13 opened from a start of
 * 10 reads "3/10".
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChestCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.totalChestOpen, model.initValue, 10);
}
