using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles, counted from the start of the game: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattle_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(RecordScriptServices.Player.numberOfOnlineGame, 0, 5);
}
