using Framework.Core;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

// The unit card collection and its queries.
public sealed partial class User
{
    /// <summary>The filter mode that sorts by arena; start-up checks the unlocked cards with it.</summary>
    public const string ArenaFilter = "arena";

    // Reused by every unit query: the unsorted result is this list and changes at the next call.
    private List<UnitModel>? _quickUnitList;

    IEnumerable<IUnitModel> IScriptPlayer.allUnits => allUnits.Values;

    IBattleModel? IScriptPlayer.activeBattle => activeBattle;

    /// <summary>Gives every available unit record a locked card, in the unit data's order.</summary>
    public void RefreshAllUnits()
    {
        foreach (UnitData unit in UnitDataManager.Instance?.GetData() ?? new List<UnitData>())
        {
            if (unit.available && unit.ID != null && !allUnits.ContainsKey(unit.ID))
            {
                allUnits[unit.ID] = new UnitModel(unit);
            }
        }
    }

    /// <summary>
    /// The cards with that unlocked flag in collection order, sorted by "arena", "rarity", "level" (highest
    /// first), "ia" or "potentialIndex" into a new list; any other mode returns the reused list itself.
    /// </summary>
    public List<UnitModel> GetAllUnits(bool unlocked, string? filterMode)
    {
        _quickUnitList ??= new List<UnitModel>();
        _quickUnitList.Clear();
        foreach (UnitModel card in allUnits.Values)
        {
            if (card.unlocked == unlocked) _quickUnitList.Add(card);
        }
        // OrderBy is stable: equal keys keep the collection's order.
        return filterMode switch
        {
            "arena" => _quickUnitList.OrderBy(static card => card.data.arenaLevel).ToList(),
            "rarity" => _quickUnitList.OrderBy(static card => card.data.rarityType).ToList(),
            "level" => _quickUnitList.OrderByDescending(static card => card.level).ToList(),
            "ia" => _quickUnitList.OrderBy(static card => (int)card.data.preferedAIMode).ToList(),
            "potentialIndex" => _quickUnitList.OrderBy(static card => card.data.potentialIndex).ToList(),
            _ => _quickUnitList,
        };
    }

    public UnitModel? GetUnitByID(string? id) =>
        id != null && allUnits.TryGetValue(id, out UnitModel? card) ? card : null;

    /// <exception cref="KeyNotFoundException">The player has no card of that unit.</exception>
    public IUnitModel GetUnit(string id) => allUnits[id];

    /// <summary>The ids of the unlocked cards of that rarity, in collection order.</summary>
    public List<string> GetCardsUnlocked(Rarity rarity)
    {
        var ids = new List<string>();
        foreach (var (id, card) in allUnits)
        {
            if (card.unlocked && card.data.rarityType == rarity) ids.Add(id);
        }
        return ids;
    }

    /// <summary>Cards gained: unlocks the card and adds to its count; nothing for a unit without a card.</summary>
    public void AddUnit(int value, string? id)
    {
        if (GetUnitByID(id) is not { } card) return;
        if (!card.unlocked) card.unlocked = true;
        card.collected += value;
        card.RefreshAllElements();
    }

    /// <summary>The number of cards, locked ones included, ready to upgrade.</summary>
    public int GetNumberOfDeckNotification() => allUnits.Values.Count(static card => card.IsReadyToUpgrade());

    /// <summary>The first five unlocked cards in collection order; all of them when fewer are unlocked.</summary>
    public List<string> GenerateInitDeck() =>
        allUnits.Where(static pair => pair.Value.unlocked).Select(static pair => pair.Key).Take(DeckSize).ToList();

    /// <summary>The battle history's difficulty delta; 0 (as many victories as defeats) without a history.</summary>
    public int GetDifficultyDelta() => BattleHistoryManager.Instance?.GetDifficultyDelta() ?? 0;

    private static void LogDropped(string what, IEnumerable<string?> ids) =>
        Log.Warning("CopyDeck dropped " + what + ": " + string.Join(", ", ids));
}
