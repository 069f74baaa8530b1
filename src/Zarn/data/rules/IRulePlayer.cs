using QuorData.Scripts;

namespace QuorData;

/// <summary>
/// The player record as the data layer's rules use it: beside what record scripts read, its unit cards, its
/// pay and credit calls, its player scripts and its A/B groups.
/// </summary>
public interface IRulePlayer : IScriptPlayer
{
    /// <summary>How many different days the player has played.</summary>
    int numberOfDifferentPlayDay { get; }

    /// <summary>Every unit card of the record, in the record's order.</summary>
    IEnumerable<IRuleUnit> RuleUnits { get; }

    IRuleUnit GetRuleUnit(string id);

    /// <summary>The ids of the unlocked cards of that rarity.</summary>
    List<string> GetCardsUnlocked(Rarity rarity);

    /// <summary>Whether the record is meant for this player: true without a script, else the script's answer.</summary>
    bool IsDataForUser(string? script);

    int GetWeightFromScript(string? script, LootData loot);

    /// <summary>The value of the player's group of that A/B test.</summary>
    float StartABTestingValue(ABTestingData? data, int optionalRandomGroup);

    bool CanPay(CostData cost);

    /// <summary>
    /// Pays the price; <paramref name="onComplete"/> hears how the payment went. False when nothing was attempted.
    /// </summary>
    bool PayPrice(CostData? cost, Action<bool> onComplete, IInterfaceElement? requestingElement, string? objectId);

    void AddCurrency(CurrencyType currency, int quantity, float delay, bool free, string? optionRefID);

    void AddDiamonds(int value, float animDelay, bool free);

    /// <summary>Above 0 for a player of the VIP segment.</summary>
    int isVIPUser();
}
