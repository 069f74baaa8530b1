/*
 * The threshold is inclusive: a total of 49 online games fails, 50 passes.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Earned after 50 online games.</summary>
[QuorScriptClass]
public static class Data_Achievements_50OnlineGames_ConditionScript
{
    public static bool runScript() => RecordScriptServices.Player.totalOnlineGames >= 50;
}
