/*
 * The threshold is inclusive: a total of 99 online games fails, 100 passes.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Earned after 100 online games.</summary>
[QuorScriptClass]
public static class Data_Achievements_100OnlineGames_ConditionScript
{
    public static bool runScript() => RecordScriptServices.Player.totalOnlineGames >= 100;
}
