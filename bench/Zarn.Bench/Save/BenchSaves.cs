using Framework.Core;
using Framework.Save;
using QuorData;
using Zarn.Game;

namespace Zarn.Bench.Save;

/// <summary>
/// What the save benchmarks share: a save manager over a scratch folder with fixed key material, and player
/// records.
/// </summary>
internal static class BenchSaves
{
    private static readonly string[] StartingUnits =
        ["Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack", "Medic", "Sniper", "Tank", "Hacker", "Scout",
         "Engineer", "Surgeon"];

    /// <summary>A fresh save manager over <paramref name="folder"/>, its save folder made, saving allowed.</summary>
    public static SaveManager StartManager(string folder)
    {
        SaveManager.Release();
        var manager = SaveManager.Instance;
        manager.IsFrameworkReady = static () => true;
        manager.DataFolder = folder;
        SystemCore.config.SavePassPhraseComplements = ["abc"];
        manager.Secrets = new SaveSecrets("bench-save-salt1"u8.ToArray(), "bench-def-salt-1"u8.ToArray(), ["abc"]);
        Directory.CreateDirectory(SaveManager.SaveDirectory);
        return manager;
    }

    /// <summary>
    /// A new player's record as the first start saves it (about 1.2 KB of JSON: currencies, profile, settings,
    /// the twelve starting cards and three decks), with as many more cards as asked (about 75 bytes of JSON each)
    /// and, when asked, the shared-video log of a long-time player.
    /// </summary>
    public static User PlayerRecord(int cards, int videos = 0)
    {
        var user = new User
        {
            coins = 250,
            diamonds = 60,
            randomName = "SlimPresident",
            avatarID = "Rifle",
            SoundEnableSFX = true,
            SoundEnableBGM = true,
            customXSensitivity = 0.8f,
            customYSensitivity = 0.8f,
            defaultViewIsFPS = true,
            numberOfDifferentPlayDay = 1,
            lastPlayDay = new DateTime(2026, 12, 29),
            activeSeasonString = "2026-12",
            currentDeckID = "set0",
        };
        user.allVideoShared = new ObservableList<string>();
        user.allDailyBattlesLog = new ObservableList<int> { 0 };
        user.allUnits = Units(cards);
        var decks = new ObservableDictionary<string, ObservableList<string>>();
        for (int i = 0; i < 3; i++) decks["set" + i] = new ObservableList<string>(StartingUnits[..5]);
        user.battleDecks = decks;
        for (int i = 0; i < videos; i++) user.allVideoShared.Add("video_arena_" + (i % 12) + "_" + i);
        return user;
    }

    private static ObservableDictionary<string, UnitModel> Units(int cards)
    {
        var units = new ObservableDictionary<string, UnitModel>();
        for (int i = 0; i < StartingUnits.Length; i++)
        {
            var start = new UnitData { ID = StartingUnits[i] };
            units[start.ID] = new UnitModel(start) { unlocked = i < 5 };
        }
        for (int i = 0; i < cards; i++)
        {
            var data = new UnitData { ID = "unit_" + i.ToString("D4"), rarityType = (Rarity)(i % 4) };
            units[data.ID] = new UnitModel(data) { level = i % 12, collected = i * 7, unlocked = i % 3 != 0 };
        }
        return units;
    }
}
