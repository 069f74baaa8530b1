using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

// The unit card collection and its queries.
public sealed partial class User
{
    /// <summary>The filter mode that sorts by arena; start-up checks the unlocked cards with it.</summary>
    public const string ArenaFilter = "arena";

    IEnumerable<IUnitModel> IScriptPlayer.allUnits => allUnits.Values;

    IBattleModel? IScriptPlayer.activeBattle => activeBattle;

    /// <summary>Gives every available unit record a locked card, in the unit data's order.</summary>
    public void RefreshAllUnits() => Cards.RefreshAllUnits();

    /// <summary>
    /// The cards with that unlocked flag in collection order, sorted by "arena", "rarity", "level" (highest
    /// first), "ia" or "potentialIndex" (equal keys in collection order); any other mode leaves them unsorted. The
    /// list is the record's own, reused by the next query: read it before asking again.
    /// </summary>
    public List<UnitModel> GetAllUnits(bool unlocked, string? filterMode) =>
        Cards.GetAllUnits(unlocked, filterMode);

    public UnitModel? GetUnitByID(string? id) => Cards.GetUnitByID(id);

    /// <exception cref="KeyNotFoundException">The player has no card of that unit.</exception>
    public IUnitModel GetUnit(string id) => allUnits[id];

    /// <summary>The ids of the unlocked cards of that rarity, in collection order.</summary>
    public List<string> GetCardsUnlocked(Rarity rarity) => Cards.GetCardsUnlocked(rarity);

    /// <summary>Cards gained: unlocks the card and adds to its count; nothing for a unit without a card.</summary>
    public void AddUnit(int value, string? id) => Cards.AddUnit(value, id);

    /// <summary>The number of cards, locked ones included, ready to upgrade.</summary>
    public int GetNumberOfDeckNotification() => allUnits.Values.Count(static card => card.IsReadyToUpgrade());

    /// <summary>The first five unlocked cards in collection order; all of them when fewer are unlocked.</summary>
    public List<string> GenerateInitDeck() =>
        allUnits.Where(static pair => pair.Value.unlocked).Select(static pair => pair.Key).Take(DeckSize).ToList();

    /// <summary>The battle history's difficulty delta; 0 (as many victories as defeats) without a history.</summary>
    public int GetDifficultyDelta() => BattleHistoryManager.Instance?.GetDifficultyDelta() ?? 0;
}
