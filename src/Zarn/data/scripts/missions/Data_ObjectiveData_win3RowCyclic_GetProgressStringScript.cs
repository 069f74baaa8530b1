using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Victories in a row: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_win3RowCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.victoryInARow, 0, 3);
}
