using QuorData;

namespace Zarn.UI;

/// <summary>
/// The player's values the resource bars show. The player record implements it and the composition root installs
/// it on <see cref="GameInterface.PlayerResources"/>, since this layer may not name the player record.
/// </summary>
public interface IPlayerResources
{
    int coins { get; }
    int diamonds { get; }
    int trophies { get; }
    /// <summary>Kill points.</summary>
    int zarn { get; }
    int xp { get; }
    int level { get; }
    int missionMedals { get; }
    int GetCustomCurrency(string? id);
    int GetRequiredXpForNextLevel();
    int GetNextMissionMedalRequired();
    int GetNumberOfZarnRequiredToOpenZarnChest();
    /// <summary>The mission chest bar the objective manager holds, or none.</summary>
    IInterfaceElement? missionChestBar { get; }
}
