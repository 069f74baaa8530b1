using Framework.QuorScript;
using Zarn.Battle.Flow;

namespace QuorData.Scripts;

/// <summary>Fills the room properties that match players.</summary>
[QuorScriptClass]
public static class Data_GeneralGameData_Main_matchmakingFiltersScript
{
    public static NetworkManager.MatchmakingFilters runScript(NetworkManager.MatchmakingFilters _options) =>
        MatchmakingFilterScripts.Fill(_options);
}
