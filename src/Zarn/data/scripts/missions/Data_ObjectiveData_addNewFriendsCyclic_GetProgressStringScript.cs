/*
 * Measures friends against the count stored at mission start; the target 5 must match the
 * percentage script.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>New friends: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_addNewFriendsCyclic_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(MissionScripts.FriendCount, model.initValue, 5);
}
