using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened, counted from the start of the game: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChest_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.totalChestOpen, 0, 5);
}
