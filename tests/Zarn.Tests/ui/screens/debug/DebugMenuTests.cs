/*
 * Taps the buttons of the game's debug menu in a booted game and checks what each does to the
 * player, the store, the battles or the open windows. A test usually puts the player in a known
 * state, opens the menu through Menu, taps a button by its path and reads the same state back.
 * Player and the managers are the running game's own singletons, so changes made here are what the
 * buttons act on. Each test has its own rig, which ends with it.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>The game's debug menu over a booted menu, in a world whose debug tools may act.</summary>
public sealed class DebugMenuTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly DebugScreensRig _rig;

    public DebugMenuTests(ShippedContent content) => _rig = new DebugScreensRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up afresh at each use, because the save wipe replaces the player object.
    /// </summary>
    private static User Player => DebugScreensRig.Player;

    /// <summary>
    /// Opens the menu on every call; a test that taps twice keeps the returned container.
    /// </summary>
    private QRWContainer Menu() => _rig.Open(DebugScreens.Menu);

    /// <summary>
    /// Each row gives the value before and after one tap: trophies go from 40 to 140, the hour
    /// offset from 0 to 28. The two lean buttons are tried from opposite ends, so each has to
    /// change something.
    /// </summary>
    [Theory]
    [InlineData("Button12", "trophies", 40, 140)]
    [InlineData("Button17", "uiLeanLevel", 1, 0)]
    [InlineData("BG/Button19", "uiLeanLevel", 0, 1)]
    [InlineData("BG/Button20", "numberOfDifferentPlayDay", 3, 4)]
    [InlineData("BG/Button25", "debugHourOffset", 0, 28)]
    [InlineData("BG/Button26", "numberOfPratice", 7, 4)]
    public void ACheatButtonSetsItsValueOnThePlayerAndTheMenuStaysOpen(string button, string value, int before,
        int after)
    {
        // Set before the menu is opened, so the menu is built over the starting value.
        Set(value, before);

        _rig.Tap(Menu(), button);

        Assert.Equal(after, Get(value));
        Assert.Equal(DebugScreens.Menu, UIManager.GetTopScreenName(DebugScreens.Layer));
    }

    [Fact]
    public void TheTrainingShortcutAlsoClearsTheOnlineBattles()
    {
        Player.numberOfOnlineGame = 6;

        _rig.Tap(Menu(), "BG/Button26");

        Assert.Equal(0, Player.numberOfOnlineGame);
    }

    [Fact]
    public void TheStoreSwitchHasTheStoreApproveTheNextRealMoneyPurchase()
    {
        var price = new CostData { currency = CurrencyType.REAL_MONEY, value = 499, bundleID = "pack" };
        // The same purchase is refused before the switch is tapped, so the approval below can only
        // come from the switch.
        Assert.False(Zarn.Platform.StoreManager.Instance.Purchase(price, static _ => { }));

        _rig.Tap(Menu(), "BG/Button27");

        // Null means the callback was never called. It is read straight after Purchase, so the
        // store has to answer within the call.
        bool? heard = null;
        Assert.True(Zarn.Platform.StoreManager.Instance.Purchase(price, ok => heard = ok));
        Assert.True(heard);
        Assert.Equal(DebugScreens.Menu, UIManager.GetTopScreenName(DebugScreens.Layer));
    }

    // Whole-number halves: an odd need gives its lower half.
    [Theory]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    public void TheExperienceGiftIsHalfOfWhatTheNextLevelNeedsRoundedDown(int need, int gift)
    {
        (Player.level, Player.xp) = (0, 0);
        // The player is at level 0, so the first entry holds the need for his next level. A need
        // of 7 gives 7 / 2 = 3, which is too little to raise the level.
        XpDataManager.Instance!.Get("player")!.levels![0] = new XpLevelData { xpRequired = need };

        _rig.Tap(Menu(), "BG/Button22");

        Assert.Equal((0, gift), (Player.level, Player.xp));
    }

    [Theory]
    [InlineData("Button1")]
    [InlineData("BG/Button24")]
    public void TheUnitButtonsTouchOnlyOwnedUnitClassesAndEndTheTraining(string button)
    {
        GameplayManager battle = GameplayManager.Instance!;
        // Adds a class with no entry among the player's units; a button that went through all
        // classes without checking would fail on it or create it.
        battle.availableClasses = [.. battle.availableClasses, new UnitClass("NotOwned")];
        // Locked and at level 1, so the unlocking seen below is the button's work.
        foreach (UnitModel unit in Player.allUnits.Values) (unit.unlocked, unit.level) = (false, 1);
        var owned = battle.availableClasses.Where(c => Player.allUnits.ContainsKey(c.name)).Select(c => c.name)
            .ToList();
        // Assert.All passes on an empty list, so there must be at least one owned unit for the
        // checks below to mean anything.
        Assert.NotEmpty(owned);

        _rig.Tap(Menu(), button);

        Assert.False(Player.allUnits.ContainsKey("NotOwned"));
        Assert.All(owned, id => Assert.True(Player.allUnits[id].unlocked));
        Assert.Equal(10, Player.numberOfPratice);
        // The level stays below the maximum, so each unit still has a next level.
        Assert.All(owned, id => Assert.InRange(Player.allUnits[id].level, 0, Player.allUnits[id].GetMaxLevel() - 1));
    }

    // A need of no card is an empty range, which gives its lower bound.
    [Fact]
    public void TheUnitShuffleGivesNoCardsWhenTheNextLevelNeedsNone()
    {
        List<XpLevelData> levels = XpDataManager.Instance!.Get("unit")!.levels!;
        // Every level's need is set to zero, so the result is the same whichever level the shuffle
        // gives a unit.
        for (int i = 0; i < levels.Count; i++) levels[i] = new XpLevelData { xpRequired = 0 };
        // Starts from 5, so that a zero afterwards shows the count was written and not merely left
        // alone.
        foreach (UnitModel unit in Player.allUnits.Values) unit.collected = 5;

        _rig.Tap(Menu(), "Button1");

        Assert.All(GameplayManager.Instance!.availableClasses.Where(c => Player.allUnits.ContainsKey(c.name)),
            c => Assert.Equal(0, Player.allUnits[c.name].collected));
    }

    [Fact]
    public void TheUnitResetTakesEveryOwnedUnitBackToNothingAndKeepsItsLock()
    {
        UnitModel unit = Player.allUnits.Values.First();
        (unit.level, unit.collected, unit.unlocked) = (3, 9, true);

        _rig.Tap(Menu(), "Button9");

        // The unit object taken before the tap is read again, so the reset has to change it in
        // place.
        Assert.Equal((0, 0, true), (unit.level, unit.collected, unit.unlocked));
    }

    [Fact]
    public void TheProgressionResetLeavesNoCurrencyTrophyArenaLevelOrExperience()
    {
        // Each value but the diamonds is raised first, so its zero below is a real change.
        Player.AddCoins(500, 0f, true);
        Player.AddTrophies(300, 0f);
        (Player.arenaLevel, Player.level, Player.xp) = (2, 4, 9);

        _rig.Tap(Menu(), "Button16");

        Assert.Equal((0, 0, 0, 0, 0, 0),
            (Player.coins, Player.diamonds, Player.trophies, Player.arenaLevel, Player.level, Player.xp));
    }

    [Fact]
    public void TheChestWipeRestartsTheCycleWithNoChests()
    {
        // The entry needs only its key; a slot without a chest is still something to wipe.
        ChestManager chests = ChestManager.Instance!;
        (chests.chestCycleIndex, chests.allChests!["slot"]) = (5, null);

        _rig.Tap(Menu(), "Button6");

        Assert.Equal(0, chests.chestCycleIndex);
        Assert.Empty(chests.allChests);
    }

    [Fact]
    public void TheDebugOptionsSwitchFlipsThemEachTap()
    {
        // The starting value is read and not assumed; the second tap must bring it back.
        bool before = Player.debugOptions;
        QRWContainer menu = Menu();

        _rig.Tap(menu, "Button14");
        Assert.Equal(!before, Player.debugOptions);
        _rig.Tap(menu, "Button14");
        Assert.Equal(before, Player.debugOptions);
    }

    // The battle's own start script raises the no-score switch once it is under way (the battle scripts' tests).
    [Fact]
    public void TheBatteryTestStartsTheBatteryBattleAndPostsNoScore()
    {
        // Scores posted earlier do not matter, as only the count before and after is compared.
        int posted = Zarn.Social.SocialManager.Instance.postedScores.Count;

        _rig.Tap(Menu(), "Button4");
        _rig.Game.Host.StepUntil(() => Player.activeBattle != null, "the battery test to start", 600);
        // Lets the battle run on for a while after its start, so that a score posted early in it
        // would be counted.
        _rig.Steps(120);

        Assert.Equal("BatteryTest", Player.activeBattle!.data!.ID);
        Assert.Equal("@Data_BattleData_BatteryTest_onBattleStartScript", Player.activeBattle.data.onBattleStartScript);
        Assert.Equal(posted, Zarn.Social.SocialManager.Instance.postedScores.Count);
    }

    [Fact]
    public void TheSaveWipeRestartsTheGameWithAFirstRunPlayer()
    {
        // The old player object is kept, because the restart is noticed by User.Instance becoming
        // a different object.
        User before = Player;
        (before.numberOfPratice, before.numberOfOnlineGame) = (5, 9);
        before.AddCoins(12_345, 0f, true);

        _rig.Tap(Menu(), "BG/Button18");
        _rig.Game.Host.StepUntil(() => User.Instance is { } now && !ReferenceEquals(now, before), "a new player", 600);

        User after = Player;
        Assert.Equal((0, 0), (after.numberOfPratice, after.numberOfOnlineGame));
        // The old object still holds the coins added above, so differing amounts show they were
        // not carried over.
        Assert.NotEqual(before.coins, after.coins);
    }

    /// <summary>
    /// Button, the window it must open and that window's layer.
    /// </summary>
    public static TheoryData<string, string, int> Doors => new()
    {
        { "Button2", "DebugLanguage", DebugScreens.Layer },
        { "Button7", "DebugClub", DebugScreens.Layer },
        { "Button10", "DebugNewsFeed", DebugScreens.Layer },
        { "Button11", "DebugObjective", DebugScreens.Layer },
        { "Button13", "DebugPopUp", DebugScreens.Layer },
        { "Button15", "DebugLightWall", DebugScreens.Layer },
        { "BG/infoButton1", "Production", DebugScreens.Layer },
        // The mail test page is a full page: it takes the main menu's place.
        { "Button5", "DebugRemoteNotification", 0 },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void ADoorClosesTheMenuAndOpensItsScreenOnItsLayer(string button, string window, int layer)
    {
        _rig.Tap(Menu(), button);

        Assert.False(UIManager.IsOpened(DebugScreens.Menu));
        Assert.Equal(window, UIManager.GetTopScreenName(layer));
        // A window on layer 0 takes the main menu's place, while one on the debug layer leaves the
        // main menu open below.
        Assert.Equal(layer != 0, UIManager.IsOpened("MainMenu"));
    }

    // The door registers the framework's layout itself, so the hub opens with only the game's layout loaded, and
    // the game's menu stays stacked beneath it.
    [Fact]
    public void TheHubDoorRegistersTheFrameworksLayoutAndOpensTheHubOverTheMenu()
    {
        _rig.Tap(Menu(), "Button3");

        // Hub and menu share this layer, so the hub being on top and the menu still being open are
        // checked apart.
        Assert.Equal(DebugPanels.Hub, UIManager.GetTopScreenName(DebugScreens.Layer));
        Assert.True(UIManager.IsOpened(DebugScreens.Menu));
    }

    [Fact]
    public void TheCloseButtonClosesTheMenu()
    {
        _rig.Tap(Menu(), "Close");

        Assert.False(UIManager.IsOpened(DebugScreens.Menu));
        Assert.True(UIManager.IsOpened("MainMenu"));
    }

    [Fact]
    public void TheMenuRebuildLeavesTheMenuAndItsBackgroundOnly()
    {
        _rig.Tap(Menu(), "Button8");

        Assert.False(UIManager.IsOpened(DebugScreens.Menu));
        // Layer 0 holds the main menu and layer -2 its background.
        Assert.Equal(("MainMenu", "MainMenuBG"), (UIManager.GetTopScreenName(0), UIManager.GetTopScreenName(-2)));
    }

    // The player's saved values are properties; the clock offset is a plain field.
    private static void Set(string name, int value)
    {
        // The name must be that of a public int member of User; one that is neither property nor
        // field ends in a null reference.
        if (typeof(User).GetProperty(name) is { } property) property.SetValue(Player, value);
        else typeof(User).GetField(name)!.SetValue(Player, value);
    }

    /// <summary>
    /// When there is no such property the lookup gives null and the field is read instead, matching
    /// the order in Set.
    /// </summary>
    private static int Get(string name) =>
        (int)(typeof(User).GetProperty(name)?.GetValue(Player) ?? typeof(User).GetField(name)!.GetValue(Player))!;
}
