/*
 * The threshold is inclusive: a total of 19 online games fails, 20 passes.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Earned after 20 online games.</summary>
[QuorScriptClass]
public static class Data_Achievements_20OnlineGames_ConditionScript
{
    public static bool runScript() => RecordScriptServices.Player.totalOnlineGames >= 20;
}
