namespace QuorData.Scripts;

/// <summary>A room search's filters as the general settings' matchmaking-filters script fills them.</summary>
public interface IMatchmakingFilters
{
    IRoomOptions roomOptions { get; }

    /// <summary>The lobby query.</summary>
    string filters { get; set; }
}
