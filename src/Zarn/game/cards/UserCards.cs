using Framework.Core;
using QuorData;

namespace Zarn.Game;

/// <summary>The player's unit card collection: cards made for the unit records, queried, gained.</summary>
internal sealed class UserCards
{
    private readonly User _user;

    // Reused by every unit query: the unsorted result is this list and changes at the next call.
    private List<UnitModel>? _quickUnitList;

    public UserCards(User user) => _user = user;

    public void RefreshAllUnits()
    {
        ObservableDictionary<string, UnitModel> cards = _user.allUnits;
        foreach (UnitData unit in UnitDataManager.Instance?.GetData() ?? new List<UnitData>())
        {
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
        if (!card.unlocked) card.unlocked = true;
        card.collected += value;
        card.RefreshAllElements();
    }
}
