using Framework.Core;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

// The record as a game logic, and as the player the record scripts read.
public sealed partial class User : IGameLogic, IScriptPlayer
{
    /// <summary>The units a new player starts with unlocked, in this order.</summary>
    public static readonly IReadOnlyList<string> NewPlayerUnits =
        ["Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];

    private const int StartingDeckSize = 5;

    IEnumerable<IUnitModel> IScriptPlayer.allUnits => allUnits.Values;

    /// <summary>
    /// Drops restored cards whose unit is gone, gives every available unit record a locked card, sets up a
    /// new player (no unlocked card), fills an empty deck with the first unlocked cards, places the player in
    /// the arena of its trophies, and installs the record as <see cref="Instance"/>.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (FromSave) DropCardsOfMissingUnits();
        if (FromSave && trophies < 1) trophies = 0;
        RefreshUnitList();
        if (!allUnits.Values.Any(static unit => unit.unlocked)) InitNewPlayerData();
        if (activeDeck.Count == 0) foreach (string id in GenerateInitDeck()) activeDeck.Add(id);
        arenaLevel = ArenaDataManager.Instance?.GetArenaLevel(trophies) ?? 0;
        Instance = this;
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>The first five unlocked cards in collection order; all of them when fewer are unlocked.</summary>
    public List<string> GenerateInitDeck() =>
        allUnits.Where(static pair => pair.Value.unlocked).Select(static pair => pair.Key).Take(StartingDeckSize)
            .ToList();

    IReadOnlyList<string> IScriptPlayer.GetActiveDeck() => activeDeck;

    /// <exception cref="KeyNotFoundException">The player has no card of that unit.</exception>
    public IUnitModel GetUnit(string id) => allUnits[id];

    // No battle history is kept yet; an empty history has as many victories as defeats.
    public int GetDifficultyDelta() => 0;

    private void DropCardsOfMissingUnits()
    {
        var missing = allUnits.Where(static pair => pair.Value.data == null).Select(static pair => pair.Key).ToList();
        foreach (string id in missing) allUnits.Remove(id);
    }

    private void RefreshUnitList()
    {
        foreach (UnitData unit in UnitDataManager.Instance?.GetData() ?? new List<UnitData>())
        {
            if (unit.available && unit.ID != null && !allUnits.ContainsKey(unit.ID))
            {
                allUnits[unit.ID] = new UnitModel(unit);
            }
        }
    }

    private void InitNewPlayerData()
    {
        foreach (string id in NewPlayerUnits)
        {
            if (allUnits.TryGetValue(id, out UnitModel? card)) card.unlocked = true;
        }
    }
}
