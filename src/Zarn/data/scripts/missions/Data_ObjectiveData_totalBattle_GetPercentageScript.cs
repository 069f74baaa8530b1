using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Online battles, counted from the start of the game: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_totalBattle_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(RecordScriptServices.Player.numberOfOnlineGame, 0, 5);
}
