using QuorData;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// What the resource bars read of the current world's player record and objective manager; zero while there is
/// no player record.
/// </summary>
public sealed class PlayerResources : IPlayerResources
{
    public int coins => User.Instance?.coins ?? 0;
    public int diamonds => User.Instance?.diamonds ?? 0;
    public int trophies => User.Instance?.trophies ?? 0;
    public int zarn => User.Instance?.zarn ?? 0;
    public int xp => User.Instance?.xp ?? 0;
    public int level => User.Instance?.level ?? 0;
    public int missionMedals => User.Instance?.missionMedals ?? 0;

    public int GetCustomCurrency(string? id) => User.Instance?.GetCustomCurrency(id) ?? 0;

    public int GetRequiredXpForNextLevel() => User.Instance?.GetRequiredXpForNextLevel() ?? 0;

    public int GetNextMissionMedalRequired() => ObjectiveManager.Instance.GetNextMissionMedalRequired();

    public int GetNumberOfZarnRequiredToOpenZarnChest() => User.Instance?.GetNumberOfZarnRequiredToOpenZarnChest() ?? 0;

    public IInterfaceElement? missionChestBar => ObjectiveManager.Instance.missionChestBar;
}
