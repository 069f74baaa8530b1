/*
 * Uses initValue as a done flag rather than a starting count: any nonzero value means done.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Photo-page mission: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_followInstagram_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) => MissionScripts.Flag(model.initValue != 0);
}
