/*
 * Covers the life of the saved player record: the first start, the saved form and its keys, the
 * repairs on restore, the displayed name and a restart. Restore tests go through Restored, which
 * starts a user, changes it, serialises it and reads it back; the test then hands the result to
 * _world.Start and checks what was kept, repaired or reset. Key names are checked as literal
 * strings because saved values are found by them.
 */
using Framework.UI;
using Framework.Save;
using QuorData;
using Framework.QuorWin;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Tests.game;

/// <summary>The player record's saved keys, its first start and its restore.</summary>
public sealed class UserRecordTests : IDisposable
{
    /// <summary>
    /// The order is part of the expectation: it is the collection order, and the avatar test takes
    /// the first entries as a smaller deck.
    /// </summary>
    private static readonly string[] StartingDeck = ["Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];

    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFirstStartSetsUpANewPlayer()
    {
        User user = _world.StartNew();

        Assert.Equal(["Medic", "Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack", "Tank"], user.allUnits.Keys);
        Assert.Equal(StartingDeck, user.allUnits.Where(p => p.Value.unlocked).Select(p => p.Key));
        Assert.Equal(["set0", "set1", "set2"], user.battleDecks!.Keys);
        Assert.All(user.battleDecks.Values, deck => Assert.Equal(StartingDeck, deck));
        // The decks have equal content in separate lists, so that editing one leaves the others
        // alone.
        Assert.NotSame(user.battleDecks["set0"], user.battleDecks["set1"]);
        Assert.Equal("set0", user.currentDeckID);
        // The name is joined from two word lists, so the test checks membership instead of a fixed
        // text.
        Assert.Contains(user.randomName, AllNames());
        Assert.Equal((0.8f, 0.8f), (user.customXSensitivity, user.customYSensitivity));
        Assert.Contains(user.avatarID, StartingDeck);
        Assert.True(user.defaultViewIsFPS);
        Assert.Equal((PlayerContent.DefaultCoins, PlayerContent.DefaultDiamonds), (user.coins, user.diamonds));
        Assert.Equal(["defaultCoins", "defaultDiamonds"], user.allABTesting!.Keys);
        Assert.True(user.SoundEnableSFX && user.SoundEnableBGM);
        Assert.NotNull(user.customCurrency);
        // A new player's cards are in battleDecks, and activeDeck stays empty.
        Assert.Empty(user.activeDeck);
        Assert.Same(user, User.Instance);
    }

    [Fact]
    public void ARestoredRecordIsRepairedAndKeepsThePlayersChoices()
    {
        _world.Battles.UpdateData(new List<BattleData> { new() { ID = "ranked", type = BattleType.NORMAL } });
        // The record gets three things to repair: a unit absent from the content, negative
        // trophies, and a battle that has a result but is still active. The sound and sensitivity
        // values are choices that the repair must leave as they are.
        User saved = Restored(user =>
        {
            user.allUnits["Gone"] = new UnitModel { refID = "Gone", unlocked = true };
            user.trophies = -40;
            user.activeBattle = new BattleModel
            {
                refID = "ranked", battleResult = QuorData.Scripts.GameResult.DEFEAT,
            };
            user.SoundEnableSFX = false;
            user.customYSensitivity = 0.3f;
            user.customXSensitivity = 0.6f;
        });
        // Installed after Restored, which resets the provider, and before Start, which moves the
        // finished battle into this history.
        var history = new BattleHistoryManager();
        Framework.Save.GameLogicProvider.Instance.Install(history);

        User user = _world.Start(saved);

        Assert.DoesNotContain("Gone", user.allUnits.Keys);
        Assert.Equal(0, user.trophies);
        Assert.Null(user.activeBattle);
        Assert.Equal(["ranked"], history.battleHistory!.Select(b => b.refID));
        Assert.False(user.SoundEnableSFX);
        Assert.Equal((0.6f, 0.3f), (user.customXSensitivity, user.customYSensitivity));
        // 777 was set by Restored, so finding it here shows that the record was kept and not
        // started over.
        Assert.Equal(777, user.coins);
    }

    [Fact]
    public void ARestoredRecordWithoutUnlockedUnitsStartsOverAsANewPlayer()
    {
        User saved = Restored(user =>
        {
            // With no card unlocked the record is treated as a new player's, so the coins return
            // to the default in place of 777.
            foreach (UnitModel card in user.allUnits.Values) card.unlocked = false;
            user.customXSensitivity = 0f;
            user.customYSensitivity = 0.3f;
        });

        User user = _world.Start(saved);

        Assert.Equal(StartingDeck, user.allUnits.Where(p => p.Value.unlocked).Select(p => p.Key));
        Assert.Equal(PlayerContent.DefaultCoins, user.coins);
        // The 0.3 for Y is replaced as well, whereas a record that is kept holds on to that value.
        Assert.Equal((0.8f, 0.8f), (user.customXSensitivity, user.customYSensitivity));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheAvatarComesFromTheUnitsTheDeckHolds(int deckSize)
    {
        User saved = Restored(user =>
        {
            // A null avatar makes the start choose one from the deck: with two cards it is Rifle
            // or IceMan, with an empty deck it stays null.
            user.avatarID = null;
            user.UpdateDeck(StartingDeck.Take(deckSize));
        });

        User user = _world.Start(saved);

        if (deckSize == 0) Assert.Null(user.avatarID);
        else Assert.Contains(user.avatarID, StartingDeck.Take(deckSize));
    }

    [Fact]
    public void TheOddPropertiesLiveUnderTheirOwnKeys()
    {
        // Two properties are saved under other names: dailyBattleOnline as dailyRacesOnline, and
        // nbOfTransaction as randomGroup, a key it shares with the randomGroup property. Changing
        // either key would lose that value from existing saves.
        var user = new User { dailyBattleOnline = 4, nbOfTransaction = 3, userName = "Kim" };

        Assert.Equal(4, user.PropertyDictionary["dailyRacesOnline"]);
        Assert.Equal(3, user.PropertyDictionary["randomGroup"]);
        Assert.Equal(3, user.randomGroup);
        Assert.Equal("Kim", user.PropertyDictionary["userName"]);
        Assert.DoesNotContain("dailyBattleOnline", user.PropertyDictionary.Keys);
    }

    [Fact]
    public void TheSavedFormGivesBackEveryPropertyUnderItsKey()
    {
        User user = _world.StartNew();
        user.dailyBattleOnline = 2;
        user.nbOfTransaction = 5;
        user.userName = "Kim";
        user.lastPlayDay = new DateTime(2025, 3, 1);
        user.dailyLoginDate = [new DateTime(2025, 3, 1, 8, 0, 0)];
        user.allReviews.Add(new Dictionary<string, string> { ["unit"] = "Rifle" });
        user.activeBattle = new BattleModel
            {
                refID = "ranked", battleResult = QuorData.Scripts.GameResult.DEFEAT,
            };

        var read = SavedForm.Deserialize<User>(SavedForm.Serialize(user))!;

        // Comparing the two serialised forms covers the saved properties without listing them, so
        // a newly added one is checked too.
        Assert.Equal(SavedForm.Serialize(user), SavedForm.Serialize(read));
        // userName is read from PropertyDictionary because its getter returns randomName while no
        // account is installed.
        Assert.Equal((2, 5, "Kim"), (read.dailyBattleOnline, read.nbOfTransaction,
            read.PropertyDictionary["userName"]));
        Assert.Equal("ranked", read.activeBattle!.refID);
    }

    [Theory]
    [InlineData(false, "", "Random")]
    [InlineData(true, "", "Random")]
    [InlineData(true, "Account", "Account")]
    public void TheDisplayedNameIsTheAccountsWhenItHasOne(bool hasAccount, string accountName, string shown)
    {
        User user = _world.Install(new User { randomName = "Random" });
        QRUserData? account = hasAccount ? new QRUserData { GooglePlayName = accountName } : null;
        // The account has to be in the provider before userName is read, since the getter finds it
        // there.
        if (account != null) Framework.Save.GameLogicProvider.Instance.Install(account);

        // An empty account name counts as none and falls back to randomName.
        Assert.Equal(shown, user.userName);
        // Setting the name stores it in the record in each case and passes it on as CustomName if
        // there is an account. Without an account the getter still gives Random, so the stored
        // name is not shown.
        user.userName = "Chosen";

        Assert.Equal("Chosen", user.PropertyDictionary["userName"]);
        Assert.Equal(hasAccount ? "Chosen" : "Random", user.userName);
        Assert.Equal(hasAccount ? "Chosen" : null, account?.CustomName);
    }

    [Fact]
    public void ARestartClosesEveryScreenButTheFrameCounterAndAllowsSavingAgain()
    {
        User user = _world.StartNew();
        QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(_world.Host.Engine));
        // AddScreen refers to windows by id, so the three are registered before any screen is
        // added.
        QRWWindowManager.Instantiate().RegisterWindow(
            new[] { "FPS", "MainMenu", "Shop" }.Select(id => new QRWContainerModel { Id = id }).ToList(), "test");
        foreach (string id in new[] { "FPS", "MainMenu", "Shop" }) UIManager.AddScreen(id, 0);
        // Starts as true, so the assertion also fails if RestartGame does not run the action at
        // all.
        bool savingDuringAction = true;

        // Local saving is off while the action runs and on again once the call returns, so the
        // action must not count on a save of its own.
        user.RestartGame(() => savingDuringAction = SaveManager.Instance.CanSaveLocally);

        Assert.Equal(["FPS"], UIManager.AllScreens.Select(screen => screen.Id));
        Assert.False(savingDuringAction);
        Assert.True(SaveManager.Instance.CanSaveLocally);
    }

    private static IEnumerable<string> AllNames()
    {
        // A bare User is enough, as its word lists are there without a start. Two first and three
        // second words would give six names.
        var words = new User();
        return words.firstName.SelectMany(first => words.secondName.Select(second => first + second));
    }

    // A record as a previous run left it, read back from its saved form.
    private User Restored(Action<User> change)
    {
        User first = _world.StartNew();
        // A recognisable balance, by which the tests tell a kept record from one that was started
        // over.
        first.coins = 777;
        change(first);
        // The round trip leaves the record with what a save holds, not with live objects of the
        // first user.
        var restored = SavedForm.Deserialize<User>(SavedForm.Serialize(first))!;
        // Marks the record as loaded, so that the following Start restores it instead of treating
        // it as a first start.
        restored.FromSave = true;
        // Drops the logics installed for the first user, so that Start works with the restored
        // one. Anything a test installs itself must therefore come after this call.
        Framework.Save.GameLogicProvider.Reset();
        return restored;
    }
}
