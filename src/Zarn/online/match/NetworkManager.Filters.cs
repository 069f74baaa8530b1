using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;

namespace Online.Match;

public sealed partial class NetworkManager
{
    /// <summary>The filters of the current room search.</summary>
    public MatchmakingFilters filters { get; private set; } = new();

    /// <summary>
    /// Resets the room options, then lets the general settings' script fill them. A missing or failing script
    /// leaves the default options, so a room search still runs.
    /// </summary>
    public MatchmakingFilters FillMatchmakingFilters()
    {
        var fresh = new MatchmakingFilters();
        string? script = GeneralGameDataManager.Main?.matchmakingFiltersScript;
        if (script == null)
        {
            Framework.Core.Log.Error(LogID + "matchmakingFiltersScript is null");
            filters = fresh;
            return filters;
        }
        filters = ScriptUtils.ExecuteWithResult<MatchmakingFilters>(script, fresh) ?? fresh;
        return filters;
    }

    /// <summary>What a room search asks for: the room options and a lobby query.</summary>
    // On the script surface: the general settings' matchmaking-filters script receives and fills it.
    [ScriptVisible]
    public sealed class MatchmakingFilters : IMatchmakingFilters
    {
        public RoomOptions roomOptions { get; set; } = new();

        IRoomOptions IMatchmakingFilters.roomOptions => roomOptions;

        public string filters { get; set; } = string.Empty;
    }
}
