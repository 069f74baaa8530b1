using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>New friends: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_addNewFriendsCyclic_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(MissionScripts.FriendCount, model.initValue, 5);
}
