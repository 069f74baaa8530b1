using QuorData.Scripts;

namespace QuorData;

/// <summary>A unit card of the player record as the shop's rules use it.</summary>
public interface IRuleUnit : IUnitModel
{
    bool unlocked { get; }

    /// <summary>The cards the next level asks for.</summary>
    int GetNextXp();

    /// <summary>The coin price of that many cards of the unit's rarity.</summary>
    CostData GetCostToPurchase(int value);
}
