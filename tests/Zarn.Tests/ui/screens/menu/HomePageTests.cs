/*
 * Drives the home page's scripts on a clock that the tests step by hand. A test sets the player's
 * fields first, then calls a page function by name, because the layout and the queued pop-ups are
 * worked out from those fields during the call. It then steps the rig by seconds or frames and
 * reads elements, started battles, queued pop-ups, log lines or the probe's recorded calls.
 * Player, network, pop-up and interface state live in singletons shared by the page and the tests,
 * so the order of setup, call and step matters.
 */
using Framework.QuorScript;
using Framework.UI;
using Online.Match;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.Screens;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The home page on the driven clock: the layout by the practices played, the battle button's wait for the
/// relay's lobby, the waiting look and its cancel, the status label, the chest row and the missions badge.
/// </summary>
public sealed class HomePageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own rig,
    /// and Dispose ends it before the next one in this class.
    /// </summary>
    private readonly HomePageRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private User Player => _rig.World.Player;

    private QRWElement E(string id) => _rig.Element(id);

    /// <summary>
    /// Calls the page's refocus handler by its script name. Fields of the player changed after this
    /// call show only once the page is refocused or another of its functions is called.
    /// </summary>
    private void Refocus() => _rig.HomePage.CallFunction("OnRefocus", []);

    /// <summary>
    /// Entries read as a function name, a colon and its argument, such as "HideTopBar:True". The
    /// list keeps growing until a test clears it.
    /// </summary>
    private static List<string> Probed => HomeProbe.Calls;

    /// <summary>
    /// The id of the latest battle started, or null when none was, so a test that expects an id
    /// also fails when nothing started.
    /// </summary>
    private string? LastStarted => NetworkManager.Instance.startedBattles.Select(b => b.RefId).LastOrDefault();

    /// <summary>
    /// Practices 0 to 4 give the practice layout with a bar one ahead of the count: 2 played shows
    /// "3/5" and starts Tutorial3. The tab bar is dimmed to 0.2 until 3 are played. At 5 the online
    /// layout takes over, and the practice button's script still starts Tutorial5.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.2f, "Tutorial1", "1/5")]
    [InlineData(1, false, 0.2f, "Tutorial2", "2/5")]
    [InlineData(2, false, 0.2f, "Tutorial3", "3/5")]
    [InlineData(3, false, 1f, "Tutorial4", "4/5")]
    [InlineData(4, false, 1f, "Tutorial5", "5/5")]
    [InlineData(5, true, 1f, "Tutorial5", "1/5")]
    public void ThePracticesPlayedSetTheLayoutTheTabBarThePracticeAndItsBar(
        int practices, bool online, float tabBarOpacity, string battle, string bar)
    {
        Player.numberOfPratice = practices;

        Refocus();
        // One second lets the containers settle at X = 0 yet stays below the second and a half
        // after which the tutorial hand appears.
        _rig.Seconds(1f);
        // The script function is called directly, so it runs in the last case too, where the
        // button's container is hidden.
        E("PraticeButton").CallFunction("OnClick", [null]);

        Assert.Equal((!online, online), (E("PracticeContainer").Visible, E("OnlineContainer").Visible));
        Assert.Equal((online, online, online, online),
            (E("QuestContainer").Visible, E("SocialContainer").Visible, E("RankingsButton").Visible,
                E("RecordButton").Visible));
        Assert.Equal(tabBarOpacity, E("SiderBar").Opacity);
        Assert.Equal(battle, LastStarted);
        Assert.Equal(bar, ((QRWLabel)E("progressLabel")).Text);
        Assert.Equal(0f, E(online ? "OnlineContainer" : "PracticeContainer").X, 0.01f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheHandPointsAtThePracticeButtonOnlyOnTheFirstLookOfANewPlayerAndOnlyAfterASecondAndAHalf(
        int practices, bool pointed)
    {
        Player.numberOfPratice = practices;

        Refocus();
        // The two steps bracket the delay: nothing at 1.45 s, and the hand at 1.55 s for a player
        // with no practice played.
        _rig.Seconds(1.45f);
        Assert.Null(GameInterface.Instance.elementSelectedByTutorial);
        _rig.Seconds(0.1f);
        Assert.Equal(pointed ? E("PraticeButton") : null, GameInterface.Instance.elementSelectedByTutorial);

        // The first highlight is put away so that the second look starts from null. Two seconds is
        // past the delay, so a null then shows that the hand does not return on a later refocus.
        GameInterface.Instance.HideTutorialHighlight();
        Refocus();
        _rig.Seconds(2f);
        Assert.Null(GameInterface.Instance.elementSelectedByTutorial);
    }

    /// <summary>
    /// The tap comes at 1 s, before the hand is due, and the check at 2 s, after it would have
    /// come. Without the tap the same wait does show the hand.
    /// </summary>
    [Fact]
    public void APracticeStartedBeforeTheHandWouldComeKeepsItAwaySoTheBattlesRewardsCanShow()
    {
        Refocus();
        _rig.Seconds(1f);

        E("PraticeButton").CallFunction("OnClick", [null]);
        _rig.Seconds(1f);

        Assert.Equal("Tutorial1", LastStarted);
        Assert.Null(GameInterface.Instance.elementSelectedByTutorial);
    }

    // The button has no press behaviour to end the focus: a focus left on it, hidden once training is over, would
    // swallow every later tap and hold the battle rewards' pop-ups for good.
    [Fact]
    public void APracticeStartedFromTheHandEndsItsFocusSoTheBattlesRewardsCanShow()
    {
        Refocus();
        _rig.Seconds(2f);
        Assert.Equal(E("PraticeButton"), GameInterface.Instance.elementSelectedByTutorial);

        // This click goes through the element's own OnClick instead of calling the script function
        // by name, since ending the focus is what is under test.
        E("PraticeButton").OnClick();
        _rig.Seconds(1f);

        Assert.Equal("Tutorial1", LastStarted);
        Assert.Null(GameInterface.Instance.elementSelectedByTutorial);
        Assert.False(UIManager.IsOpened("TutorialHighlightCircle"));
    }

    /// <summary>
    /// Four practices are laid out and settled first, then the count goes to 5 before
    /// TrainingWasFinished is called, so the slide starts from a resting practice layout.
    /// </summary>
    [Fact]
    public void TheFifthPracticesEndSlidesTheOnlineLayoutInFromTheRight()
    {
        Player.numberOfPratice = 4;
        Refocus();
        _rig.Seconds(1f);
        Player.numberOfPratice = 5;

        _rig.HomePage.CallFunction("TrainingWasFinished", []);
        _rig.Frames(1);

        // One frame in, the container is still near its start about 1820 units to the right. The
        // next check catches it on the way, and by about 0.55 s it must rest at 0, fully opaque.
        Assert.InRange(E("OnlineContainer").X, 1700f, 1821f);
        Assert.Equal((0f, 0f), (E("PracticeContainer").XScale, E("XPBar").YScale));
        _rig.Seconds(0.25f);
        Assert.InRange(E("OnlineContainer").X, 1f, 1820f);
        _rig.Seconds(0.3f);
        Assert.Equal((0f, 1f), (E("OnlineContainer").X, E("OnlineContainer").Opacity));
        Assert.False(E("PracticeContainer").Visible);
    }

    [Fact]
    public void OfflineATapPulsesTheConnectingBackgroundRedForThreeSecondsWithTheBubbleAndStartsNothing()
    {
        Player.numberOfPratice = 5;
        Refocus();
        _rig.Seconds(1f);
        // The resting colour is read before the tap, because the pulse changes this same widget
        // colour.
        Color rest = E("ConnectingBG").Widget!.color;

        E("OnlineButton").CallFunction("OnClick", [null]);

        Assert.Empty(NetworkManager.Instance.startedBattles);
        Assert.Equal(UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.NoConnectionMessage,
            E("ConnectingContainer").FindChild("QuickText", true)?.DataContext);
        _rig.Seconds(0.5f);
        Assert.Equal((1f, 0f, 0f), Rgb(E("ConnectingBG").Widget!.color));
        // This brings the time since the tap to 2.9 s, where the pulse must still show; the next
        // 0.2 s passes the three-second mark and the colour must be back at rest.
        _rig.Seconds(2.4f);
        Assert.NotEqual(Rgb(rest), Rgb(E("ConnectingBG").Widget!.color));
        _rig.Seconds(0.2f);
        Assert.Equal(Rgb(rest), Rgb(E("ConnectingBG").Widget!.color));
        Assert.True(E("OnlineButton").Visible);
        Assert.False(E("CancelButton").Visible);
    }

    /// <summary>
    /// Rounding to two decimals keeps the small float errors of a colour tween from failing an
    /// exact comparison.
    /// </summary>
    private static (float, float, float) Rgb(Color c) =>
        (MathF.Round(c.r, 2), MathF.Round(c.g, 2), MathF.Round(c.b, 2));

    /// <summary>
    /// Two refocuses without a lobby leave two polls running side by side, so a refocus neither
    /// replaces nor reuses the earlier poll. A few frames after the lobby is reached both must have
    /// ended by themselves.
    /// </summary>
    [Fact]
    public void EveryOfflineRefocusStartsAPollOfItsOwnAndEachEndsOnceTheLobbyIsReached()
    {
        Player.numberOfPratice = 5;

        Refocus();
        Refocus();
        _rig.Frames(7);

        Assert.Equal(2, _rig.Polls);
        Assert.True(E("ConnectingContainer").Visible);
        _rig.ReachLobby();
        _rig.Frames(3);
        Assert.Equal(0, _rig.Polls);
        Assert.False(E("ConnectingContainer").Visible);
        Assert.True(E("OnlineButton").Visible);
    }

    // The online container rests 40 units right of the middle when the tap comes.
    private void TapInTheLobby()
    {
        // Five practices and a reached lobby are both needed before the refocus, or the tap would
        // meet the training layout or the no-connection answer.
        Player.numberOfPratice = 5;
        _rig.ReachLobby();
        Refocus();
        _rig.Seconds(1f);
        E("OnlineContainer").X = 40f;
        // Drops what opening the page recorded, so that later checks on the probe see only what
        // the tap caused.
        Probed.Clear();
        E("OnlineButton").CallFunction("OnClick", [null]);
    }

    [Fact]
    public void InTheLobbyATapLoadsTheArenaBackgroundStartsTheRankedBattleAndTakesTheWaitingLook()
    {
        TapInTheLobby();
        _rig.Frames(2);

        Assert.Equal(1, _rig.BackgroundsBuilt);
        Assert.Equal("Normal", LastStarted);
        Assert.Contains("FlashSequence:waitingBorder", Probed);
        Assert.Contains("HideTopBar:True", Probed);
        Assert.Contains(_rig.World.Lines, l => l.Contains("no top layer found", StringComparison.Ordinal));
        // The check covers the page's direct children only: everything but the online container
        // and the cancel button is put away while waiting.
        Assert.Equal(["OnlineContainer", "CancelButton"], _rig.HomePage.Children.Where(c => c.Visible).Select(c => c.Id));
        Assert.False(E("OnlineButton").Visible);
        Assert.True(E("StatusLabel").Visible);
        Assert.Equal("Waiting for oppponents..", ((QRWLabel)E("OnlineDescription")).Text);
        QRWElement kept = E("OnlineContainer");
        // The X of 40 held before the move is kept in the element's bag, and a cancel has to bring
        // the container back to it.
        Assert.Equal(40f, kept.Get("originX"));
        // The move to the middle comes first and the growth after it: the scale is still 1 while
        // the container travels, X is 0 at about 0.5 s, and the scale reaches 1.1 about half a
        // second later.
        _rig.Seconds(0.45f);
        Assert.Equal(1f, Scale(kept));
        _rig.Seconds(0.05f);
        Assert.Equal(0f, kept.X);
        _rig.Seconds(0.55f);
        Assert.Equal(1.1f, Scale(kept), 0.001f);
    }

    [Fact]
    public void ABattleThatDoesNotStartLeavesThePageAsItWas()
    {
        // A ranked record of a type that has no way to join.
        BattleDataManager.Instance!.UpdateData(new List<BattleData> { new() { ID = "Normal", type = (BattleType)999 } });

        // The record must be replaced before this tap, which starts the battle named "Normal". The
        // X left at 40 and the missing border flash show that the waiting look is taken only after
        // a battle has started.
        TapInTheLobby();
        _rig.Seconds(1f);

        Assert.True(E("OnlineButton").Visible);
        Assert.False(E("CancelButton").Visible);
        Assert.Equal(40f, E("OnlineContainer").X);
        Assert.DoesNotContain("FlashSequence:waitingBorder", Probed);
    }

    [Fact]
    public void AnArenaBackgroundThatIsNoBackgroundSceneIsRefusedAndTheBattleStillStarts()
    {
        ArenaDataManager.Instance!.UpdateData(new List<ArenaData> { new() { ID = "a", bgPrefab = "Boot" } });
        // The scene is registered, so it is not refused for being unknown. Its builder throws if
        // it is ever run, and the log must hold the refusal.
        Vexel.SceneManager.RegisterScene("Boot", _ => throw new InvalidOperationException("loaded"));

        TapInTheLobby();
        _rig.Frames(2);

        Assert.Equal("Normal", LastStarted);
        Assert.Contains(_rig.World.Lines, l => l.Contains("'Boot' refused", StringComparison.Ordinal));
    }

    [Fact]
    public void AManualCancelRestoresThePlaceAndSizeAndHidesTheCancelButton()
    {
        TapInTheLobby();
        // Long enough for both the move and the growth to finish, so that the cancel has a changed
        // place and size to undo.
        _rig.Seconds(1.1f);
        Player.activeBattle!.data!.onMatchMakingCancelScript = "@Data_BattleData_Normal_onMatchMakingCancelScript";
        QRWElement cancel = E("CancelButton");
        cancel.CallFunction("OnActivated", [null]);

        cancel.CallFunction("OnClick", [null]);
        _rig.Frames(3);

        QRWElement kept = E("OnlineContainer");
        Assert.Equal((40f, 1f, 1f), (kept.X, Scale(kept), kept.UIGameObject!.transform.localScale.y));
        Assert.False(cancel.Visible);
        Assert.True(E("QuestContainer").Visible);
        Assert.Contains("HideTopBar:False", Probed);
        // Back to waiting for the lobby, which it is in.
        Assert.True(E("OnlineButton").Visible);
        // Another second on the clock shows that no leftover tween of the waiting look grows the
        // container again after the cancel.
        _rig.Seconds(1f);
        Assert.Equal(1f, Scale(kept));
    }

    private static float Scale(QRWElement element) => element.UIGameObject!.transform.localScale.x;

    [Fact]
    public void TheStatusLabelRunsOneChainWhileShownAndSaysWhenTheSearchHasARoom()
    {
        TapInTheLobby();
        var label = (QRWLabel)E("StatusLabel");

        // Validate is called again after the tap. One pending Refresh afterwards means the label's
        // chain was not doubled.
        E("OnlineButton").CallFunction("Validate", []);
        _rig.Frames(1);
        Assert.Equal(1, ScriptUtils.PendingCalls.Count(c => c.Function == "Refresh"));
        // Waits at most 120 frames for the room and stops as soon as it is there. The extra frame
        // after the loop gives the label a refresh that sees it.
        for (int i = 0; i < 120 && NetworkManager.Instance.relay?.InRoom != true; i++) _rig.Frames(1);
        _rig.Frames(1);
        Assert.Equal("Searching for opponent", label.Text);

        // Hiding the label is what ends the chain: the next Refresh must not schedule another, so
        // none is pending two frames later.
        label.Visible = false;
        _rig.Frames(2);
        Assert.Equal(0, ScriptUtils.PendingCalls.Count(c => c.Function == "Refresh"));
    }

    [Fact]
    public void BeforeTheSearchHasARoomTheStatusLabelShowsDots()
    {
        Player.numberOfPratice = 5;
        Refocus();
        QRWElement label = E("StatusLabel");
        // The label must be visible before StartRefresh, since the chain goes on only while it is
        // shown.
        label.Visible = true;

        label.CallFunction("StartRefresh", []);
        _rig.Frames(2);

        Assert.Equal("...", ((QRWLabel)label).Text);
    }

    [Fact]
    public void TheFourSlotsSitInTheMiddlesOfTheQuartersOfTheChestRow()
    {
        _rig.HomePage.CallFunction("RefreshChestData", []);

        // The centres lie 200 apart, so the four quarters span 800 units from -400 to 400, and the
        // first one's middle is -400 + 100 = -300.
        Assert.Equal([-300f, -100f, 100f, 300f], ((QRWContainer)E("ChestLine")).Children.Select(c => c.X));
    }

    [Fact]
    public void TheMissionsBadgeSweepsAndPulsesWhileMissionsWaitAndStopsWhenNoneDo()
    {
        Player.numberOfPratice = 5;
        QRWElement quest = E("QuestContainer");
        ObjectiveManager.Instance.allObjectives = [new ObjectiveModel { isNew = true }, new ObjectiveModel { isNew = true }];
        Refocus();
        _rig.Frames(1);
        Assert.NotNull(quest.FindChild("Highlight", false));
        Assert.True(Tweens.IsTweening(GameInterface.Instance.GetScaleToAttractAnimId(quest)));

        ObjectiveManager.Instance.allObjectives!.Clear();
        quest.CallFunction("RefreshData", []);
        _rig.Frames(1);

        // The sweep counts as gone if it is no longer found or if it is found but already
        // destroyed.
        Assert.True(quest.FindChild("Highlight", false) is null or { IsDestroyed: true });
        Assert.False(Tweens.IsTweening(GameInterface.Instance.GetScaleToAttractAnimId(quest)));
    }

    [Theory]
    [InlineData(0, "fans")]
    [InlineData(1, "1 followers")]
    [InlineData(25, "25 followers")]
    public void TheFollowerCountIsWrittenFromTheFirstFollower(int followers, string shown)
    {
        var label = (QRWLabel)E("followersLabel");
        // A known text is put in first, so the case with 0 followers can show that the label is
        // left untouched instead of being written as "0 followers".
        label.Text = "fans";
        Zarn.Social.SocialManager.Instance.followers = followers;

        E("SocialContainer").CallFunction("RefreshData", []);

        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// Queue order is kept, so tests can check which pop-up comes first. A missing id reads as an
    /// empty string.
    /// </summary>
    private static string[] Queued => PopUpManager.Instance.allPopUp!.Select(m => m.RefId ?? "").ToArray();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATapOnTheNextChestHolderQueuesAChestOnlyInAWorldWithCheats(bool cheats, bool pending)
    {
        // Cleared first, so a true value afterwards can only come from the tap.
        Player.pendingChest = false;
        Zarn.Debug.Options.CheatsAllowed = cheats;

        UI_Main_BattleScreen_CanvasTest_NextChestHolder.OnClick(E("NextChestHolder"));

        Assert.Equal(pending, Player.pendingChest);
    }

    // The arena record's picture reference: an asset id inside the content folders, or refused.
    [Theory]
    [InlineData("UI/Arenas/DustYard.png", true)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/x.png", false)]
    [InlineData("UI/../../secret.png", false)]
    [InlineData("..\\x.png", false)]
    [InlineData("http://example.test/x.png", false)]
    [InlineData("file:x.png", false)]
    public void AnArenaPictureIsTakenOnlyAsAnAssetIdInsideTheContent(string reference, bool taken) =>
        Assert.Equal(taken, UI_Main_BattleScreen_CanvasTest_OnlineContainer.IsAssetId(reference));

    [Fact]
    public void APendingChestComesBeforeTheTrophiesWhichAreQueuedWhenItsNoticeHidesThePage()
    {
        (Player.pendingChest, Player.pendingTrophies) = (true, 15);

        // With both pending, only the chest is queued here and its flag is cleared. The 15
        // trophies wait until HideAllForChest is called with true.
        Refocus();
        Assert.Equal(["AddNextChest"], Queued);
        Assert.False(Player.pendingChest);

        _rig.HomePage.CallFunction("HideAllForChest", [true]);
        Assert.Equal(["AddNextChest", "AddPendingTrophies"], Queued);
        Assert.Contains("Blink:000000", Probed);
    }

    [Fact]
    public void ATrophyLossIsQueuedLikeAGain()
    {
        // A negative amount must be queued too, so the page has to test for a non-zero value, not
        // for a positive one.
        Player.pendingTrophies = -12;

        Refocus();

        Assert.Equal(["AddPendingTrophies"], Queued);
    }

    [Fact]
    public void PendingCoinsAreCreditedFromTheOnlineContainerAndTheQueueOpensOnceTheyHaveFlown()
    {
        Player.numberOfPratice = 5;
        Refocus();
        int coins = Player.coins;
        Player.pendingCoins = 120;
        // Locks the queue first, so that its opening later can be observed. The coins are credited
        // within the call itself, while the lock lasts past 0.9 s and is gone by 4.9 s.
        PopUpManager.Instance.DisablePopUp();

        _rig.HomePage.CallFunction("AddPendingCoins", []);

        Assert.Equal((coins + 120, 0), (Player.coins, Player.pendingCoins));
        _rig.Seconds(0.9f);
        Assert.True(PopUpManager.Instance.isLocked);
        _rig.Seconds(4f);
        Assert.False(PopUpManager.Instance.isLocked);
    }

    [Fact]
    public void ANextChestThatFindsNoRoomOpensTheQueueItsPopUpLocked()
    {
        // The queue starts locked, so the unlocked state afterwards is the work of AddNextChest,
        // even though no received chest is shown.
        PopUpManager.Instance.DisablePopUp();

        _rig.HomePage.CallFunction("AddNextChest", []);

        Assert.False(PopUpManager.Instance.isLocked);
        Assert.Null(E("NextChestHolder").FindChild("NewChestReceived", true));
    }

    [Fact]
    public void ShowingAfterAChestShowsOnlyWhatThatChestsHideHid()
    {
        Player.numberOfPratice = 5;
        Refocus();
        _rig.HomePage.CallFunction("HideAllForChest", [true]);
        _rig.HomePage.CallFunction("HideAllForChest", [false]);
        Assert.True(E("QuestContainer").Visible);
        // The next look is the training one: the missions button is put away.
        Player.numberOfPratice = 4;
        // The missions button was hidden and shown by the first chest and is now hidden by the
        // training layout. If the second hide kept the first one's list, the show that follows
        // would wrongly bring the button back.
        Refocus();
        Assert.False(E("QuestContainer").Visible);

        _rig.HomePage.CallFunction("HideAllForChest", [true]);
        Assert.All(_rig.HomePage.Children.Where(c => c.Id is not ("NextChestHolder" or "ChestContainer")),
            c => Assert.False(c.Visible, c.Id));
        _rig.HomePage.CallFunction("HideAllForChest", [false]);

        Assert.False(E("QuestContainer").Visible);
        Assert.True(E("PracticeContainer").Visible);
    }
}
