/*
 * Counts online games since the mission's initValue against a target of 10: 27 from a start of 20
 * reads "7/10".
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattleCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.numberOfOnlineGame, model.initValue, 10);
}
