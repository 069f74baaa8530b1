using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Friend-code mission: done once its tutorial is finished.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_shareFriendCode_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        RecordScriptServices.GameFlow.TutorialIsFinished("shareFriendCode") ? 1f : 0f;
}
