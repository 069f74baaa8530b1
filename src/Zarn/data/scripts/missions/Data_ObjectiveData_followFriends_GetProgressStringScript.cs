/*
 * Counts from 0, so friends made before the mission also count towards the target of 10.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friends: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_followFriends_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) => MissionScripts.Progress(MissionScripts.FriendCount, 0, 10);
}
