/*
 * Sends the press to the friends menu and leaves the mission's model unused.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>New friends: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_addNewFriendsCyclic_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.OpenFriendsMenu();
}
