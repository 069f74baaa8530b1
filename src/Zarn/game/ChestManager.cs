using Framework.Core;

namespace Zarn.Game;

/// <summary>The player's chests in their least form: the reward chests received, by data id, oldest first.</summary>
public sealed class ChestManager : IGameLogic
{
    private readonly List<string> _rewardChests = new();

    /// <summary>The provider's chest manager; none before the game logics are loaded.</summary>
    public static ChestManager? Instance => GameLogicProvider.Instance.GetLogic<ChestManager>();

    public IReadOnlyList<string> rewardChests => _rewardChests;

    /// <summary>Adds a chest won as a reward; opening it belongs to the chest screens.</summary>
    public void AddRewardChest(string chestId) => _rewardChests.Add(chestId);

    public void Initialize()
    {
    }

    public void OnDataUpdated()
    {
    }
}
