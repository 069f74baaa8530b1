using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Club membership: the share of the target reached.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_joinClub_GetPercentageScript
{
    public static float runScript(IObjectiveModel model) =>
        MissionScripts.Percentage(MissionScripts.ClubMembership, 0, 1);
}
