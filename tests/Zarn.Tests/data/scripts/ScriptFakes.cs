/*
 * Simple models of the player, units, battles and rules that scripts work on in the tests.
 * FakePlayer keeps owned units and deck ids in separate lists, and tests may put an id in the deck
 * without a unit to make a script fail. FakeRules and FakeBattleFlow note the calls they get and
 * return fixed or simple answers, so a test can read what a script asked for.
 */
using QuorData;
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

public sealed class FakeUnit : IUnitModel
{
    public FakeUnit(string id, Rarity rarity, int level)
    {
        refID = id;
        data = new UnitData { ID = id, rarityType = rarity };
        this.level = level;
    }

    public string? refID { get; }
    public UnitData? data { get; }
    public int level { get; set; }

    /// <summary>
    /// The maximum shifts rarities onto one scale through level + max - 12: an epic card at level 5
    /// counts 5 + 7 - 12 = 0. Unlisted rarities are treated as common.
    /// </summary>
    public int GetMaxLevel() => data!.rarityType switch
    {
        Rarity.COMMON => 12,
        Rarity.RARE => 10,
        Rarity.EPIC => 7,
        Rarity.LEGENDARY => 4,
        _ => 12,
    };
}

public sealed class FakeBattle : IBattleModel
{
    public BattleData? data { get; set; }
    public GameResult agr { get; set; }
}

public sealed class FakeSide(int trophies) : IOpponentModel
{
    public int userTrophies { get; } = trophies;
}

public sealed class FakeObjective : IObjectiveModel
{
    public string? refID { get; set; }
    public ObjectiveData? data { get; set; }
    public int initValue { get; set; }
}

public sealed class FakePlayer : IScriptPlayer
{
    public int trophies { get; set; }
    public int level { get; set; }
    public int arenaLevel { get; set; }
    public int lifeTimeDonation { get; set; }
    public int numberOfDuel { get; set; }
    public int numberOfUnitLevelUp { get; set; }
    public int totalChestOpen { get; set; }
    public int numberOfOnlineGame { get; set; }
    public int victoryInARow { get; set; }
    public int totalOnlineGames { get; set; }
    public int numberOfPratice { get; set; }
    public int difficultyDelta { get; set; }
    public IBattleModel? activeBattle { get; set; }
    public List<FakeUnit> units { get; } = new();
    public List<string> deck { get; } = new();

    public IEnumerable<IUnitModel> allUnits => units;

    /// <summary>
    /// Hands out the live list, so a change made by the caller changes the player's deck.
    /// </summary>
    public IReadOnlyList<string> GetActiveDeck() => deck;

    /// <summary>
    /// Builds a new list on each call, so removing cards from the result leaves the deck alone.
    /// ToList runs the lookups at once, which makes an id without a unit throw here and not later
    /// in the caller.
    /// </summary>
    public List<CardData> GetActiveDeckCardData() => deck
        .Select(id => new CardData { unit = new GameDataReference<UnitData>(id), level = GetUnit(id).level })
        .ToList();

    /// <summary>
    /// Returns the first unit with the id, so a second one added under the same id stays hidden.
    /// </summary>
    public IUnitModel GetUnit(string id) => units.FirstOrDefault(u => u.refID == id)
        ?? throw new KeyNotFoundException(id);

    public int GetDifficultyDelta() => difficultyDelta;

    /// <summary>Gives the player a unit and puts it in the deck.</summary>
    public void AddToDeck(string id, Rarity rarity, int level)
    {
        // Both lists must get the id; the deck entry alone would make GetUnit throw.
        units.Add(new FakeUnit(id, rarity, level));
        deck.Add(id);
    }
}

public sealed class FakeRules : IScriptRules
{
    public List<(int Total, int Trophies)> deckRequests { get; } = new();

    public List<CardData> GenerateDeckForTotalLevel(int totalLevel, int trophies)
    {
        // Records the request exactly as received, after the script's own limits were applied. The
        // empty list returned is enough for tests that only need units to be set.
        deckRequests.Add((totalLevel, trophies));
        return new List<CardData>();
    }

    // The chest rules' multiplier, in single precision.
    public float GetArenaMultiplicator(int arena) => (arena - 1) * 0.35f + 1f;
}

public sealed class FakeBattleFlow : IScriptBattleFlow
{
    public List<string> calls { get; } = new();

    /// <summary>What <see cref="GetOppositeTeamForSide"/> answers; the battle's team in the tests that need one.</summary>
    public object? oppositeTeam;

    /// <summary>
    /// The side is only recorded; the answer is the same for either side and null until a test sets
    /// it.
    /// </summary>
    public object? GetOppositeTeamForSide(int side)
    {
        calls.Add("OppositeTeam " + side);
        return oppositeTeam;
    }

    public void SetDebriefing() => calls.Add("Debriefing");

    public void KeepDeviceAwake() => calls.Add("KeepAwake");
}
