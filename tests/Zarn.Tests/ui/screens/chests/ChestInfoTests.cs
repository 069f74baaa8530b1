/*
 * Opens the chest info pop-up on a chest in a slot or on a shop pack, then checks its widgets, the
 * player's diamonds and the chests that were opened. Open shows the screen, binds the data and
 * runs a frame; the helpers then look widgets up by id in whichever pop-up is open. Chests, player
 * and menu are reached through static members of ChestScreenRig, while the rig instance advances
 * time and records sound cues and openings. Tests therefore set up slots, timers and diamonds
 * first, then open, click and advance frames.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.chests.ChestScreenRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The shipped chest info pop-up over the home page: the offer each chest gets, its prices, the re-binds its chest
/// asks for, its guaranteed loots and jokers, and the press-and-hold on its odds button.
/// </summary>
public sealed class ChestInfoTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a rig serves one case and
    /// is disposed after it.
    /// </summary>
    private readonly ChestScreenRig _rig;

    public ChestInfoTests(ShippedContent content) => _rig = new ChestScreenRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Takes a ChestModel or a CurrencyPackData, the two kinds of offer tested here; the frame
    /// after binding comes before any widget is read.
    /// </summary>
    private QRWContainer Open(object data)
    {
        QRWContainer screen = UIManager.SwitchScreen("ChestInfos", 502)!;
        screen.BindData(data);
        _rig.Frames(1);
        return screen;
    }

    /// <summary>
    /// Looks the pop-up up by name on each call, so it needs the screen open: once a chest has been
    /// opened from it, Get returns null.
    /// </summary>
    private static QRWElement E(string id) => Find(UIManager.Get("ChestInfos")!, id);

    private static bool Shown(string id) => E(id).Visible;

    // The price widget's amount under "CostToOpen".
    private static string? Price() => Text(Find(E("CostToOpen"), "Label"));

    [Fact]
    public void ALockedChestWithNoOtherChestUnlockingOffersItsUnlockTimer()
    {
        ChestModel chest = Put(0, "silver");

        Open(chest);

        Assert.Equal("3h", Text(E("Duration")));
        Assert.True(Shown("UnlockButton"));
        Assert.False(Shown("OpenNowButton"));
        // This highlight colour goes with a chest that has no timer; a running timer is drawn with
        // 00FF0C.
        Assert.Equal("00FFFF", Drawn(E("HighlightAdditive")));
        Assert.Equal(["UI_GenMenuChest"], _rig.Cues);
        Assert.False(Find(Menu, "Holder").Visible);
    }

    [Theory]
    [InlineData("unlocking")]
    [InlineData("unlocked")]
    public void WhileAnotherChestHasTheTurnALockedChestCanOnlyBeOpenedNowForItsFullDuration(string other)
    {
        ChestModel first = Put(0, "gold");
        // The turn is taken in two ways: by a timer still running, or by a chest that is unlocked
        // but not yet opened.
        if (other == "unlocking") Unlocking(first, TimeSpan.FromHours(2));
        else first.isUnlock = true;

        Open(Put(1, "silver"));

        Assert.Equal("No Wait!", Text(E("Duration")));
        Assert.False(Shown("UnlockButton"));
        Assert.True(Shown("OpenNowButton"));
        // Three hours without a speed-up script: one diamond per started ten minutes.
        Assert.Equal("18", Price());
    }

    /// <summary>
    /// The price counts started ten-minute blocks: 7100 seconds are 11.83 blocks and cost 12, and
    /// 10 seconds still cost 1.
    /// </summary>
    [Theory]
    [InlineData(7100, "12")]
    [InlineData(10, "1")]
    public void TheUnlockingChestShowsItsLiveTimeLeftAndThePriceOfWhatIsLeft(int secondsLeft, string price)
    {
        ChestModel chest = Put(0, "silver");
        // The spare half second covers the frame that Open runs, so the time left does not slip
        // below the expected whole second.
        Unlocking(chest, TimeSpan.FromSeconds(secondsLeft + 0.5));

        Open(chest);

        Assert.Equal(price, Price());
        Assert.Equal("00FF0C", Drawn(E("HighlightAdditive")));
        Assert.Equal("5CA369", Drawn(E("UnlockZone")));
        Assert.False(Shown("UnlockButton"));
        Assert.True(Shown("OpenNowButton"));
        string? before = Text(E("Duration"));
        Assert.Equal(Framework.Helpers.DateFormatterHelper.GetFormatedTimeLeft(TimeSpan.FromSeconds(secondsLeft)),
            before);
        // Only the long timer can go on: a ten-second one would end within the 61 seconds, which
        // are enough to change a text that shows nothing finer than minutes.
        if (secondsLeft < 60) return;
        _rig.Seconds(61f);
        Assert.NotEqual(before, Text(E("Duration")));
    }

    [Fact]
    public void AShopPackShowsItsChestAtThePlayersArenaForThePacksPriceAndPayingOpensItLeavingTheSlots()
    {
        Put(0, "silver");
        Player.arenaLevel = 3;
        Player.diamonds = 100;
        // A pack names its chest through a CHEST reward whose RefID is the chest record; the arena
        // comes from the player.
        var pack = new CurrencyPackData
        {
            itemList = new LootData { rewards = [new RewardData(CurrencyType.CHEST, 1) { RefID = "gold" }] },
            cost = new CostData { currency = CurrencyType.DIAMOND, value = 40 },
        };

        Open(pack);

        Assert.Equal("ARENA 3", Text(E("ArenaLevel")));
        Assert.Equal("No Wait!", Text(E("Duration")));
        Assert.Equal("40", Price());
        E("OpenNowButton").OnClick();
        _rig.Frames(2);
        Assert.Equal(60, Player.diamonds);
        ChestModel opened = Assert.Single(_rig.Openings);
        Assert.Equal(("gold", 3), (opened.chestID, opened.arena));
        // The silver chest is still the only one held: the pack's gold chest is opened without
        // passing through a slot.
        Assert.Equal(1, Chests.GetNumberOfChest());
        Assert.Null(UIManager.Get("ChestInfos"));
    }

    [Fact]
    public void TheUnlockTapRebindsTheOpenPopUpIntoTheTimerStateWithOnePicture()
    {
        ChestModel chest = Put(0, "silver");
        Open(chest);

        E("UnlockButton").OnClick();
        _rig.Frames(1);

        Assert.NotNull(chest.timerOpening);
        Assert.True(Shown("OpenNowButton"));
        Assert.False(Shown("UnlockButton"));
        Assert.Equal("00FF0C", Drawn(E("HighlightAdditive")));
        // Binding again draws the chest again, so the earlier picture must be gone; children
        // already destroyed are left out of the count.
        Assert.Single(((QRWContainer)E("ChestHolder")).Children, c => c.Id == "ChestSilver" && !c.IsDestroyed);
    }

    /// <summary>
    /// With 5 diamonds the price of 3 leaves 2 and the timer is cleared; with 0 the payment fails,
    /// and both the balance and the running timer stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void OpenNowPaysTheSpeedUpAndOpensOrChangesNothingWhenThePaymentFails(int diamonds, bool opens)
    {
        ChestModel chest = Put(0, "silver");
        Unlocking(chest, TimeSpan.FromMinutes(30));
        Player.diamonds = diamonds;
        Open(chest);

        E("OpenNowButton").OnClick();
        _rig.Seconds(0.5f);

        Assert.Equal(opens ? [chest] : [], _rig.Openings);
        // Thirty minutes left cost three diamonds.
        Assert.Equal(opens ? diamonds - 3 : diamonds, Player.diamonds);
        Assert.Equal(!opens, chest.timerOpening != null);
    }

    /// <summary>
    /// A cost of 0 must not be treated as a failed payment, even for a player who has no diamonds.
    /// </summary>
    [Fact]
    public void APriceOfNothingOpensAtOnceWithoutPaying()
    {
        Player.diamonds = 0;
        var pack = new CurrencyPackData
        {
            itemList = new LootData { rewards = [new RewardData(CurrencyType.CHEST, 1) { RefID = "silver" }] },
            cost = new CostData { currency = CurrencyType.DIAMOND, value = 0 },
        };
        Open(pack);

        E("OpenNowButton").OnClick();
        _rig.Frames(2);

        Assert.Single(_rig.Openings);
        Assert.Equal(0, Player.diamonds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTimersEndWhileThePopUpIsOpenOpensTheChestUnlessATutorialRuns(bool tutorial)
    {
        ChestModel chest = Put(0, "silver");
        Unlocking(chest, TimeSpan.FromSeconds(1));
        Open(chest);
        // Started after the pop-up is bound but before the one-second timer ends, so the tutorial
        // is already running when the chest unlocks.
        if (tutorial) TutorialManager.Instance.StartTutorial("firstChestUnlock", null);

        _rig.Seconds(2.5f);

        // The chest unlocks in both cases; the tutorial only holds back the opening and keeps the
        // pop-up on screen.
        Assert.True(chest.isUnlock);
        Assert.Equal(tutorial ? [] : [chest], _rig.Openings);
        Assert.Equal(tutorial, UIManager.Get("ChestInfos") != null);
        // Re-bound: the chest has no timer any more, so the pop-up draws the offer of a chest without one.
        if (tutorial) Assert.Equal("00FFFF", Drawn(E("HighlightAdditive")));
    }

    [Theory]
    [InlineData("silver", 0)]
    [InlineData("magic", 2)]
    public void GuaranteedLootsFromTheThirdOnAreCentredInEqualColumns(string record, int columns)
    {
        Open(Put(0, record));

        QRWContainer row = (QRWContainer)E("GaranteedLoots");
        Assert.Equal(columns > 0, row.Visible);
        float w = row.Width;
        // X is measured from the middle of the row: two columns in a row 400 wide have their
        // centres at -100 and 100. Without such loots the row is hidden and has no children.
        Assert.Equal(columns == 2 ? [-w / 4f, w / 4f] : [], row.Children.Select(c => c.X));
        // A loot with a spread of quantities reads as a range, a fixed one as a single number.
        if (columns == 2) Assert.Equal(["4-6", "1"], row.Children.Select(c => Text(Find(c, "CardValue"))));
    }

    [Theory]
    [InlineData("silver", false, null)]
    [InlineData("giant", true, "2")]
    public void JokersShowOnlyForAChestThatGrantsThem(string record, bool shown, string? count)
    {
        Open(Put(0, record));

        Assert.Equal(shown, Shown("JokerContainer"));
        // The count is compared only for the chest that grants jokers; the other case passes null
        // because its container is hidden.
        if (count != null) Assert.Equal(count, Text(E("JokerCount")));
    }

    [Fact]
    public void AQuickTapOnTheOddsButtonSoundsButShowsNothingAndAHoldShowsTheOddsUntilRelease()
    {
        Put(0, "magic").arena = 3;
        Open(Chests.allChests!["Slot0"]!);
        QRWElement button = E("OddButton");
        // Drops the cue played by opening the pop-up, so that the list compared below holds only
        // the button's own.
        _rig.Shell.Cues.Clear();

        button.CallFunction("OnDragStart", [Vexel.Vector2.zero, null]);
        _rig.Frames(2);
        button.CallFunction("OnDragEnd", [Vexel.Vector2.zero, null]);
        // Waits as long as the hold below needs to bring up the odds, proving that the early
        // release cancelled them and did not merely come before them.
        _rig.Seconds(0.3f);
        Assert.Equal(["UI_GenHelperOpen"], _rig.Cues);
        Assert.Null(button.FindChild("ChestProbability", true));

        button.CallFunction("OnDragStart", [Vexel.Vector2.zero, null]);
        _rig.Seconds(0.3f);
        QRWElement odds = button.FindChild("ChestProbability", true)!;
        // Y is the centre, so half the height puts the lower edge at the button's origin: a panel
        // 200 high sits at 100.
        Assert.Equal(odds.Height / 2f, odds.Y);
        // Searched under the odds panel because the pop-up has a row with the same id.
        Assert.Equal(4, ((QRWContainer)Find(odds, "GaranteedLoots")).Children.Count);
        // Dragging off the button ends the hold as well; the quick tap above covers OnDragEnd.
        button.CallFunction("OnDragOutTarget", [Vexel.Vector2.zero]);
        _rig.Frames(1);
        Assert.True(odds.IsDestroyed);
    }
}
