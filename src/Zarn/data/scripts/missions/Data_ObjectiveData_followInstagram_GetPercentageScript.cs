using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Photo-page mission: done once its button was pressed.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_followInstagram_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) => model.initValue / 1f;
}
