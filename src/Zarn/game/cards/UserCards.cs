/*
 * Makes, finds, sorts and tops up unit cards, working directly on the record's allUnits and
 * holding no cards of its own. A query through GetAllUnits filters the cards into one reused list,
 * and Sorted then orders them into a second one by way of a reused key array. AddUnit looks its
 * card up with GetUnitByID, so a unit gains nothing until it has a card, which RefreshAllUnits
 * makes.
 */
using Framework.Core;
using QuorData;

namespace Zarn.Game;

/// <summary>The player's unit card collection: cards made for the unit records, queried, gained.</summary>
internal sealed class UserCards
{
    private readonly User _user;

    // Reused by every unit query: a result is one of these lists and changes at the next call.
    private List<UnitModel>? _quickUnitList;
    private List<UnitModel>? _sortedUnitList;
    /// <summary>
    /// Only grows, so entries past the current card count are left over from earlier sorts and must
    /// not be read.
    /// </summary>
    private SortKey[] _sortKeys = [];

    public UserCards(User user) => _user = user;

    public void RefreshAllUnits()
    {
        ObservableDictionary<string, UnitModel> cards = _user.allUnits;
        foreach (UnitData unit in UnitDataManager.Instance?.GetData() ?? new List<UnitData>())
        {
            // An existing card is left alone, so a repeated call adds only the missing ones and
            // keeps the player's progress.
            if (unit.available && unit.ID != null && !cards.ContainsKey(unit.ID))
            {
                cards[unit.ID] = new UnitModel(unit);
            }
        }
    }

    public List<UnitModel> GetAllUnits(bool unlocked, string? filterMode)
    {
        _quickUnitList ??= new List<UnitModel>();
        _quickUnitList.Clear();
        foreach (UnitModel card in _user.allUnits.Values)
        {
            if (card.unlocked == unlocked) _quickUnitList.Add(card);
        }
        // Keys sort ascending, so the level is negated to put the highest first: levels 3, 9, 5
        // become -3, -9, -5 and come out as 9, 5, 3.
        return filterMode switch
        {
            "arena" => Sorted(static card => card.data.arenaLevel),
            "rarity" => Sorted(static card => (long)card.data.rarityType),
            "level" => Sorted(static card => -(long)card.level),
            "ia" => Sorted(static card => (long)card.data.preferedAIMode),
            "potentialIndex" => Sorted(static card => card.data.potentialIndex),
            _ => _quickUnitList,
        };
    }

    // A stable sort (equal keys keep the collection's order) into the reused list: the deck grid asks on every
    // rebuild, and its allocations must not grow with the collection.
    private List<UnitModel> Sorted(Func<UnitModel, long> key)
    {
        List<UnitModel> source = _quickUnitList!;
        // At least doubles when too short: with room for 8, 9 cards give 16 and 20 cards give 20.
        if (_sortKeys.Length < source.Count) _sortKeys = new SortKey[Math.Max(source.Count, _sortKeys.Length * 2)];
        for (int i = 0; i < source.Count; i++) _sortKeys[i] = new SortKey(key(source[i]), i);
        // Array.Sort is not stable by itself, so the comparer settles equal keys by index: keys 2,
        // 1, 2 yield the indexes 1, 0, 2.
        Array.Sort(_sortKeys, 0, source.Count, SortKeyOrder.Instance);
        List<UnitModel> sorted = _sortedUnitList ??= new List<UnitModel>(source.Count);
        sorted.Clear();
        for (int i = 0; i < source.Count; i++) sorted.Add(source[_sortKeys[i].Index]);
        return sorted;
    }

    private readonly record struct SortKey(long Key, int Index);

    private sealed class SortKeyOrder : IComparer<SortKey>
    {
        public static readonly SortKeyOrder Instance = new();

        public int Compare(SortKey a, SortKey b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index);
    }

    public UnitModel? GetUnitByID(string? id) =>
        id != null && _user.allUnits.TryGetValue(id, out UnitModel? card) ? card : null;

    public List<string> GetCardsUnlocked(Rarity rarity)
    {
        var ids = new List<string>();
        foreach (var (id, card) in _user.allUnits)
        {
            if (card.unlocked && card.data.rarityType == rarity) ids.Add(id);
        }
        return ids;
    }

    public void AddUnit(int value, string? id)
    {
        if (GetUnitByID(id) is not { } card) return;
        // Unlocking does not depend on the amount: a value of 0 still unlocks the card.
        if (!card.unlocked) card.unlocked = true;
        card.collected += value;
        card.RefreshAllElements();
    }
}
