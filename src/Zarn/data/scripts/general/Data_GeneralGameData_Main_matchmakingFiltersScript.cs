using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Fills the room properties that match players.</summary>
[QuorScriptClass]
public static class Data_GeneralGameData_Main_matchmakingFiltersScript
{
    public static IMatchmakingFilters runScript(IMatchmakingFilters _options) =>
        MatchmakingFilterScripts.Fill(_options);
}
