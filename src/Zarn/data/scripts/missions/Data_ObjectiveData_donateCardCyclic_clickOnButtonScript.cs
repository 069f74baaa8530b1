/*
 * Only closes the mission menu; the model is unused, so progress stays unchanged here.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Cards donated: the mission button.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_donateCardCyclic_clickOnButtonScript
{
    public static void runScript(IObjectiveModel model) => MissionScripts.CloseMissionMenu();
}
