/*
 * The threshold is inclusive: a total of 4 online games fails, 5 passes.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Earned after 5 online games.</summary>
[QuorScriptClass]
public static class Data_Achievements_5OnlineGames_ConditionScript
{
    public static bool runScript() => RecordScriptServices.Player.totalOnlineGames >= 5;
}
