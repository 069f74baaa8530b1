using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Victories in a row: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_win3RowCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.victoryInARow, 0, 3);
}
