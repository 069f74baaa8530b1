using Framework.Core;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>
/// The player record in its least form: the counters, balances and units the data rules and the record
/// scripts read, and the operations that pay and credit. The game-logic provider creates it at start-up and
/// its initialisation installs it as <see cref="Instance"/>.
/// </summary>
public sealed partial class User
{
    private static readonly WorldLocal<User> _instances = new();

    /// <summary>The current world's installed player record, or none.</summary>
    public static User? Instance { get => _instances.Current; set => _instances.Current = value; }

    /// <summary>The player record installed in that engine's world, or none.</summary>
    public static User? Of(Vexel.Engine engine) => _instances.Get(engine);

    public int trophies { get; set; }
    public int level { get; set; }
    public int arenaLevel { get; set; }
    public int numberOfPratice { get; set; }
    public int numberOfDifferentPlayDay { get; set; }
    public int lifeTimeDonation { get; set; }
    public int numberOfDuel { get; set; }
    public int numberOfUnitLevelUp { get; set; }
    public int totalChestOpen { get; set; }
    public int numberOfOnlineGame { get; set; }
    public int victoryInARow { get; set; }
    public int totalOnlineGames { get; set; }

    /// <summary>The battle in progress, or none.</summary>
    public IBattleModel? activeBattle { get; set; }

    /// <summary>Unit ID to the player's card; a model for every available unit, locked or not.</summary>
    public Dictionary<string, UnitModel> allUnits { get; } = new(StringComparer.Ordinal);

    /// <summary>The unit IDs of the current deck, in deck order.</summary>
    public List<string> activeDeck { get; } = new();

    /// <summary>The player's saved A/B group.</summary>
    public int randomGroup { get; set; }

    /// <summary>A/B test ID to the value the player got, for every test taken part in.</summary>
    public Dictionary<string, float> abTests { get; } = new(StringComparer.Ordinal);

    /// <summary>Set whenever the record changes, so that it is saved.</summary>
    public bool isDirty { get; set; }

    public List<string> GetActiveDeck() => activeDeck;

    public List<CardData> GetActiveDeckCardData()
    {
        var cards = new List<CardData>(activeDeck.Count);
        foreach (string id in activeDeck)
        {
            UnitModel model = allUnits[id];
            cards.Add(new CardData
            {
                unit = new GameDataReference<UnitData>(id),
                level = model.level,
                zarnLevel = model.expertiseLevel,
            });
        }
        return cards;
    }

    public List<string> GetCardsUnlocked(Rarity rarity)
    {
        var ids = new List<string>();
        foreach (var (id, model) in allUnits)
        {
            if (model.unlocked && model.data.rarityType == rarity) ids.Add(id);
        }
        return ids;
    }

    public bool IsDataForUser(string? script) => string.IsNullOrEmpty(script) || RecordScripts.RunBool(script);

    public int GetWeightFromScript(string? script, LootData loot) => RecordScripts.RunInt(script, loot);

    public int isVIPUser() => 0;

    public float StartABTestingValue(ABTestingData data, int optionalRandomGroup)
    {
        float value = data.GetValue(optionalRandomGroup >= 0 ? optionalRandomGroup : randomGroup);
        if (data.ID != null) abTests[data.ID] = value;
        return value;
    }
}
