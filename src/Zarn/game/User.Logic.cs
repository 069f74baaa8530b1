using Framework.Core;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Game;

// Start-up and new-player set-up of the record.
public sealed partial class User : IGameLogic, IScriptPlayer
{
    /// <summary>The units a new player starts with unlocked, in this order.</summary>
    public static readonly IReadOnlyList<string> NewPlayerUnits =
        ["Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];

    private const float DefaultSensitivity = 0.8f;

    /// <summary>Prepares the record for use; the provider calls it once after restoring or creating it.</summary>
    public override void Initialize()
    {
        scheduler = new Invoker("User");
        base.Initialize();
        CreateMissingCollections();
        if (FromSave) RepairRestored();
        RefreshAllUnits();
        if (!allUnits.Values.Any(static card => card.unlocked)) InitNewPlayerData();
        Log.Trace("allUnits " + allUnits.Count);
        activeDeck ??= new ObservableList<string>();
        if (battleDecks == null) CreateStartingDecks();
        currentDeckID ??= UserDecks.FirstDeckKey;
        if (string.IsNullOrEmpty(randomName)) randomName = GenerateRandomName();
        if (customXSensitivity == 0f) customXSensitivity = customYSensitivity = DefaultSensitivity;
        if (string.IsNullOrEmpty(avatarID)) avatarID = PickAvatar();
        tempPlayTime = playTime;
        arenaLevel = ArenaDataManager.Instance?.GetArenaLevel(trophies) ?? 0;
        UpdateDebugOptions();
    }

    /// <summary>Nothing for this record.</summary>
    public void OnDataUpdated()
    {
    }

    /// <summary>Gives a player without any unlocked unit the starting units, the first-person view and
    /// balances.</summary>
    public void InitNewPlayerData()
    {
        foreach (string id in NewPlayerUnits)
        {
            if (allUnits.TryGetValue(id, out UnitModel? card)) card.unlocked = true;
            else Log.Error("The starting unit " + id + " has no unit record");
        }
        defaultViewIsFPS = true;
        GeneralGameData? general = GeneralGameDataManager.Main;
        coins = (int)StartABTestingValue(general?.defaultCoins, -1);
        diamonds = (int)StartABTestingValue(general?.defaultDiamonds, -1);
    }

    /// <summary>Shows the battle HUD's debug object and forces error display while <see cref="debugOptions"/> is
    /// on.</summary>
    public void UpdateDebugOptions() => DebugDisplay.Apply(debugOptions);

    /// <summary>Whether a data record's condition holds for this player: true for no script.</summary>
    public bool IsDataForUser(string? script) => string.IsNullOrEmpty(script) || RecordScripts.RunBool(script);

    /// <summary>A loot entry's weight: 0 for no script.</summary>
    public int GetWeightFromScript(string? script, LootData loot) => RecordScripts.RunInt(script, loot);

    // Sound switches default on for a new record (a restored one keeps the player's choice); the custom
    // currency map exists from the start so no currency operation meets a null map.
    private void CreateMissingCollections()
    {
        if (!FromSave && !PropertyDictionary.ContainsKey(nameof(SoundEnableSFX))) SoundEnableSFX = true;
        if (!FromSave && !PropertyDictionary.ContainsKey(nameof(SoundEnableBGM))) SoundEnableBGM = true;
        allUnits ??= new ObservableDictionary<string, UnitModel>();
        allVideoShared ??= new ObservableList<string>();
        allReviews ??= new ObservableList<Dictionary<string, string>>();
        allTransacLog ??= new ObservableDictionary<string, DailyTransactionModel>();
        allDailyBattlesLog ??= new ObservableList<int>();
        customCurrency ??= new ObservableDictionary<string, int>();
    }

    private void RepairRestored()
    {
        var missing = new List<string>();
        foreach (var (id, card) in allUnits)
        {
            card.Initialize();
            if (card.data == null) missing.Add(id);
        }
        foreach (string id in missing) allUnits.Remove(id);
        if (activeBattle is { } battle)
        {
            battle.Bind();
            battle.OnGameIsReboot();
            activeBattle = null;
        }
        if (trophies < 1) trophies = 0;
    }

    private void CreateStartingDecks()
    {
        battleDecks = new ObservableDictionary<string, ObservableList<string>>();
        List<string> deck = GenerateInitDeck();
        for (int index = 0; index < 3; index++) StoreDeck(index, deck);
    }

    // Drawn from the units the deck really holds; an empty deck leaves the avatar empty.
    private string? PickAvatar()
    {
        List<string> deck = GetActiveDeck();
        return deck.Count == 0 ? avatarID : deck[Vexel.Random.Range(0, deck.Count)];
    }
}
