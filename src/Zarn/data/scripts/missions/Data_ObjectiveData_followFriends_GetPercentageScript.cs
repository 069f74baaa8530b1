using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friends: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_followFriends_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(MissionScripts.FriendCount, 0, 10);
}
