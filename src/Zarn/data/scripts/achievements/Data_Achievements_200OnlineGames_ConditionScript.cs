/*
 * The threshold is inclusive: a total of 199 online games fails, 200 passes.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Earned after 200 online games.</summary>
[QuorScriptClass]
public static class Data_Achievements_200OnlineGames_ConditionScript
{
    public static bool runScript() => RecordScriptServices.Player.totalOnlineGames >= 200;
}
