/*
 * Asks the game flow whether the "shareFriendCode" tutorial is finished, giving "1/1" or "0/1";
 * the model is not read.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friend-code mission: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_shareFriendCode_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Flag(RecordScriptServices.GameFlow.TutorialIsFinished("shareFriendCode"));
}
