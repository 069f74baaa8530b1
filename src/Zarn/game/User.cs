using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

/// <summary>
/// The player record in its least form: the counters, balances and units the data rules and the record
/// scripts read, and the operations that pay and credit. A saved model of the storage "Player": the game-logic
/// provider restores it from there at start-up, or creates it, and its initialisation installs it as
/// <see cref="Instance"/>.
/// </summary>
[Storage("Player", "Player.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.1f)]
public sealed partial class User : SaveObject
{
    private static readonly WorldLocal<User> _instances = new();

    public User()
    {
        allUnits = new ObservableDictionary<string, UnitModel>();
        activeDeck = new ObservableList<string>();
        abTests = new ObservableDictionary<string, float>();
        customCurrencies = new ObservableDictionary<string, int>();
        openedChests = new ObservableList<string>();
    }

    /// <summary>The current world's installed player record, or none.</summary>
    public static User? Instance { get => _instances.Current; set => _instances.Current = value; }

    /// <summary>The player record installed in that engine's world, or none.</summary>
    public static User? Of(Vexel.Engine engine) => _instances.Get(engine);

    public int trophies
    {
        get => GetProperty<int>(nameof(trophies));
        set => SetProperty(nameof(trophies), value);
    }

    public int level
    {
        get => GetProperty<int>(nameof(level));
        set => SetProperty(nameof(level), value);
    }

    public int arenaLevel
    {
        get => GetProperty<int>(nameof(arenaLevel));
        set => SetProperty(nameof(arenaLevel), value);
    }

    public int numberOfPratice
    {
        get => GetProperty<int>(nameof(numberOfPratice));
        set => SetProperty(nameof(numberOfPratice), value);
    }

    public int numberOfDifferentPlayDay
    {
        get => GetProperty<int>(nameof(numberOfDifferentPlayDay));
        set => SetProperty(nameof(numberOfDifferentPlayDay), value);
    }

    public int lifeTimeDonation
    {
        get => GetProperty<int>(nameof(lifeTimeDonation));
        set => SetProperty(nameof(lifeTimeDonation), value);
    }

    public int numberOfDuel
    {
        get => GetProperty<int>(nameof(numberOfDuel));
        set => SetProperty(nameof(numberOfDuel), value);
    }

    public int numberOfUnitLevelUp
    {
        get => GetProperty<int>(nameof(numberOfUnitLevelUp));
        set => SetProperty(nameof(numberOfUnitLevelUp), value);
    }

    public int totalChestOpen
    {
        get => GetProperty<int>(nameof(totalChestOpen));
        set => SetProperty(nameof(totalChestOpen), value);
    }

    public int numberOfOnlineGame
    {
        get => GetProperty<int>(nameof(numberOfOnlineGame));
        set => SetProperty(nameof(numberOfOnlineGame), value);
    }

    public int victoryInARow
    {
        get => GetProperty<int>(nameof(victoryInARow));
        set => SetProperty(nameof(victoryInARow), value);
    }

    public int totalOnlineGames
    {
        get => GetProperty<int>(nameof(totalOnlineGames));
        set => SetProperty(nameof(totalOnlineGames), value);
    }

    /// <summary>The battle in progress, or none; not saved yet.</summary>
    [JsonIgnore]
    public IBattleModel? activeBattle { get; set; }

    /// <summary>Unit ID to the player's card; a model for every available unit, locked or not.</summary>
    public ObservableDictionary<string, UnitModel> allUnits
    {
        get => GetProperty<ObservableDictionary<string, UnitModel>>(nameof(allUnits))!;
        set => SetProperty(nameof(allUnits), value);
    }

    /// <summary>The unit IDs of the current deck, in deck order.</summary>
    public ObservableList<string> activeDeck
    {
        get => GetProperty<ObservableList<string>>(nameof(activeDeck))!;
        set => SetProperty(nameof(activeDeck), value);
    }

    /// <summary>The player's saved A/B group.</summary>
    public int randomGroup
    {
        get => GetProperty<int>(nameof(randomGroup));
        set => SetProperty(nameof(randomGroup), value);
    }

    /// <summary>A/B test ID to the value the player got, for every test taken part in.</summary>
    public ObservableDictionary<string, float> abTests
    {
        get => GetProperty<ObservableDictionary<string, float>>(nameof(abTests))!;
        set => SetProperty(nameof(abTests), value);
    }

    /// <summary>Set whenever the record changes; the storage saves it through its change notices.</summary>
    [JsonIgnore]
    public bool isDirty { get; set; }

    public ObservableList<string> GetActiveDeck() => activeDeck;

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
