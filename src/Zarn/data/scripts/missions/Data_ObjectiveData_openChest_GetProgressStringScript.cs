using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened, counted from the start of the game: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChest_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.totalChestOpen, 0, 5);
}
