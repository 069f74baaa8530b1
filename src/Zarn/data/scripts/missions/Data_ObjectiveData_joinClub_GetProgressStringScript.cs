/*
 * Counts membership from 0 towards 1, so a club joined before the mission counts too.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Club membership: the progress label.</summary>
[QuorScriptClass]
public static class Data_ObjectiveData_joinClub_GetProgressStringScript
{
    public static string runScript(IObjectiveModel model) =>
        MissionScripts.Progress(MissionScripts.ClubMembership, 0, 1);
}
