/*
 * Measures unit upgrades against the count stored at mission start; the target 2 must match the
 * percentage script.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Unit upgrades: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_levelUpCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.numberOfUnitLevelUp, model.initValue, 2);
}
