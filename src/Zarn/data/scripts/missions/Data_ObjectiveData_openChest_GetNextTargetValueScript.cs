using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Chests opened, counted from the start of the game: the target of a step beyond the record's list.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_openChest_GetNextTargetValueScript
{
    public static int runScript(int levelCollected) => MissionScripts.ChestTarget(levelCollected);
}
