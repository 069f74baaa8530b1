using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>New friends: the counter when the mission starts.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_addNewFriendsCyclic_GetInitValueScript
{
    public static int runScript(IObjectiveModel model) => MissionScripts.FriendCount;
}
