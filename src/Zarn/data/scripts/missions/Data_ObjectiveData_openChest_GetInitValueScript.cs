using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened, counted from the start of the game: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChest_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => RecordScriptServices.Player.totalChestOpen;
}
