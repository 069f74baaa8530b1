/*
 * Drives the missions window through clicks and simulated frames, and checks what it draws, what
 * it changes on the player and which screens or chest openings follow. A test first sets the
 * active missions and the player's counters, then opens the window through the rig, since the list
 * is built from that state. Elements are found by id and rows by their data context. Animations,
 * screen changes and landing rewards need game time, so a test steps frames between a click and
 * its checks. Player, missions and chests are static singletons of the game that the rig boots for
 * each test.
 */
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;
using static Zarn.Tests.ui.screens.popups.MissionScreenRig;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>
/// The shipped missions window over the menu of a booted game: its list, its medal and kill chest bars, and its
/// mission cards with their buttons.
/// </summary>
public sealed class MissionMenuTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string MedalBar = "BarMissionMedals";
    private const string KillBar = "ZarnBar";
    private readonly MissionScreenRig _rig;

    /// <summary>
    /// The test framework constructs the class anew for each case, so a case gets its own booted
    /// game, while the shipped content is a fixture shared by them.
    /// </summary>
    public MissionMenuTests(ShippedContent content) => _rig = new MissionScreenRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Read from the game at the moment of use, so the tests work with offsets from the cost and
    /// not with a fixed number of medals.
    /// </summary>
    private static int MedalCost => Missions.GetNextMissionMedalRequired();

    /// <summary>
    /// The bar's look is its sprite name; the tests tell ready, not ready and used up for today
    /// apart by it.
    /// </summary>
    private static string Sprite(QRWElement bar) => ((QRWSprite)bar).spriteName!;

    [Fact]
    public void TheWindowSlidesInUnderItsTitleAndListsTheFreeChestsFirstThenTheMissions()
    {
        SetMissions("followFriends", "followInstagram", "joinClub");

        QRWContainer screen = _rig.Open();

        Assert.All(new[] { "Title", "TitleShadow" }, id => Assert.Equal("MISSIONS", Text(Find(screen, id))));
        // The rig runs one second of frames after opening, so this is the resting position at the
        // end of the slide and not a point on the way.
        Assert.Equal(6f, Find(screen, "Window").Y, 3);
        // Rows come sorted from the top down. A mission row is bound to its ObjectiveModel and the
        // free chests' row to the plain string "dailyChest", so both kinds are reduced to one id
        // for the comparison.
        Assert.Equal(["dailyChest", "followFriends", "followInstagram", "joinClub"],
            Rows(screen).Select(r => r.DataContext is ObjectiveModel m ? m.refID : r.DataContext as string));
        // Opening the window is enough to mark the listed missions as seen; no click is needed.
        Assert.All(Missions.allObjectives!, m => Assert.False(m.isNew));
    }

    [Fact]
    public void WithNoMissionTheListHoldsTheFreeChestsAndOneComeBackTomorrowRow()
    {
        // Called with no records, this only clears the active missions.
        SetMissions();

        IReadOnlyList<QRWElement> rows = Rows(_rig.Open());

        Assert.Equal(2, rows.Count);
        Assert.Equal("dailyChest", rows[0].DataContext);
        // The placeholder row is bound to the integer 0, which sets it apart from a mission and
        // from the free chests' string.
        Assert.Equal(0, rows[1].DataContext);
        Assert.Equal("Come back tomorrow for new missions", Text(Find(rows[1], "Title")));
    }

    // Medals equal to the cost open the chest and leave none; one short tells how to earn them.
    [Theory]
    [InlineData(0, "GreenButton", true)]
    [InlineData(-1, "OrangeButton", false)]
    public void TheMedalBarOpensTheMissionChestForItsCostOnly(int offset, string look, bool opens)
    {
        int cost = MedalCost;
        // With a cost of zero the row with offset -1 would start from a negative balance, and a
        // full bar would prove nothing.
        Assert.True(cost > 0);
        Player.missionMedals = cost + offset;
        QRWContainer screen = _rig.Open();
        QRWElement bar = Find(screen, MedalBar);
        string chest = Chests.Get(ChestManager.MissionKey)!.chestID!;

        Assert.Equal(look, Sprite(bar));
        Assert.Equal($"{cost + offset}/{cost}", Text(Find(bar, "Label")));
        bar.OnClick();

        // The rig notes the medals as the opening screen is about to show, so the 0 here proves
        // that the cost was taken before that and not after.
        Assert.Equal(opens ? [(chest, 0)] : [], _rig.Openings);
        // A refused click leaves the balance alone: one short of the cost stays cost - 1.
        Assert.Equal(opens ? 0 : cost - 1, Player.missionMedals);
        Assert.Equal(opens ? null : "Complete Mission to earn medals", QuickText());
    }

    [Fact]
    public void TheMedalBarTurnsReadyAsSoonAsTheMedalsReachTheCost()
    {
        Player.missionMedals = 0;
        // The bar is looked up once and kept, so the later checks prove that the open window
        // updates itself and is not merely right when built.
        QRWElement bar = Find(_rig.Open(), MedalBar);
        Assert.Equal("OrangeButton", Sprite(bar));

        Player.AddMissionMedals(MedalCost, 0f, true);

        Assert.Equal("GreenButton", Sprite(bar));
        Assert.NotNull(bar.FindChild(Zarn.UI.GameInterface.ParticleSpawnerWindow, true));
        Assert.NotNull(bar.FindChild(Zarn.UI.GameInterface.HighlightChild, true));
        // One medal below the cost has to take the ready look and its particles away again.
        Player.AddMissionMedals(-1, 0f, true);
        Assert.Equal("OrangeButton", Sprite(bar));
        Assert.Null(bar.FindChild(Zarn.UI.GameInterface.ParticleSpawnerWindow, true));
    }

    [Fact]
    public void AFullKillBarOpensOneKillChestOncePerPlayDay()
    {
        (Player.zarn, Player.dailyZarnChestOpen) = (30, 0);
        // Kept for comparison, because opening the chest spends the current points but must not
        // lower the lifetime count.
        int lifetime = Player.lifeTimeZarn;
        QRWElement bar = Find(_rig.Open(), KillBar);
        Assert.Equal("GreenButton", Sprite(bar));

        bar.OnClick();
        _rig.Frames(2);

        Assert.Null(UIManager.Get(Window));
        // The kill chest costs points only, so the medals noted at its opening equal the player's
        // untouched balance.
        Assert.Equal([("CrownChest", Player.missionMedals)], _rig.Openings);
        // The 30 points are spent down to 0 and the day's opening is counted, while the lifetime
        // count stays as it was.
        Assert.Equal((0, 1, lifetime), (Player.zarn, Player.dailyZarnChestOpen, Player.lifeTimeZarn));
        // Until its opening ends the chest is kept, so a quit meanwhile does not lose it with the points.
        ChestModel kept = Assert.Single(Chests.allChests!.Values, c => c?.chestID == "CrownChest")!;
        Assert.True(kept.openingSequenceStarted);
        // Stands in for the end of the opening animation; this call is what removes the chest from
        // the player's chests.
        kept.ChestWasSuccessFullyOpened();
        Assert.DoesNotContain(Chests.allChests!.Values, c => c?.chestID == "CrownChest");

        UIManager.CloseScreen("OpenChest");
        // 40 points would be enough for a second chest, so the grey bar and the refusal below can
        // come only from the day's count, now 1.
        Player.zarn = 40;
        bar = Find(_rig.Open(), KillBar);
        Assert.Equal("GreyButton", Sprite(bar));
        bar.OnClick();
        Assert.Equal("Come back tomorrow to open another Zarn Chest", QuickText());
        // Still the one opening from before: the click on the grey bar added none, and the points
        // are not spent either.
        Assert.Single(_rig.Openings);
        Assert.Equal(40, Player.zarn);
    }

    // The label counts up to the points; the bar's fill stops at full.
    [Theory]
    [InlineData(45, "45/30", 1f, "GreenButton")]
    [InlineData(12, "12/30", 0.4f, "OrangeButton")]
    public void TheKillBarShowsThePointsOverThirty(int points, string label, float fill, string look)
    {
        (Player.zarn, Player.dailyZarnChestOpen) = (points, 0);
        QRWElement bar = Find(_rig.Open(), KillBar);
        // Gives the label time to finish counting; read earlier, it could still show a number on
        // the way to the points.
        _rig.Seconds(3f);

        Assert.Equal(label, Text(Find(bar, "Label")));
        // The fill is points over 30, capped at 1: 12/30 gives 0.4, while 45/30 would be 1.5 and
        // shows as 1.
        Assert.Equal(fill, ((QRWProgressBar)Find(bar, "ProgressBar")).Value, 3);
        Assert.Equal(look, Sprite(bar));
        bar.OnClick();
        _rig.Frames(2);
        Assert.Equal(points >= 30 ? 1 : 0, _rig.Openings.Count);
        if (points < 30) Assert.Equal("Zarn more opponent to earn medals", QuickText());
    }

    [Fact]
    public void BothBarsShowTheirChestsWithNameAndArena()
    {
        QRWContainer screen = _rig.Open();

        QRWElement medals = Find(screen, MedalBar), kills = Find(screen, KillBar);
        Assert.Equal("Mission Chest", Text(Find(medals, "ChestName")));
        Assert.Equal("Kill Chest", Text(Find(kills, "ChestName")));
        Assert.All(new[] { medals, kills }, b => Assert.Equal("ARENA 0", Text(Find(b, "ArenaLevel"))));
        Assert.NotNull(Find(medals, "ChestHolder").FindChild("ChestMagic", false));
        Assert.NotNull(Find(kills, "ChestHolder").FindChild("ChestZarn", false));
    }

    [Fact]
    public void ACompleteMissionShowsItsCollectButtonAndARunningOneItsActionButtonInTheirColours()
    {
        SetMissions("followInstagram", "followFriends");
        // Brings followInstagram to its goal of one, which gives the 1/1 below, while
        // followFriends stays at 0/10.
        Missions.allObjectives![0].initValue = 1;

        QRWContainer screen = _rig.Open();

        QRWElement done = Card(screen, "followInstagram"), running = Card(screen, "followFriends");
        Assert.Equal((true, false), (Find(done, "CollectButton").Visible, Find(done, "ActionButton").Visible));
        Assert.Equal((false, true), (Find(running, "CollectButton").Visible, Find(running, "ActionButton").Visible));
        Assert.Equal("11EE6F", ((QRWProgressBar)Find(done, "ProgressBar")).ProgressionColor);
        Assert.Equal("FF8800", ((QRWProgressBar)Find(running, "ProgressBar")).ProgressionColor);
        Assert.Equal("427F9D", Drawn(Find(running, "White")));
        Assert.Equal(("GO", "+2", "1/1", "0/10"), (Text(Find(running, "ButtonLabel")), Text(Find(done, "MedalReward")),
            Text(Find(done, "ProgressLabel")), Text(Find(running, "ProgressLabel"))));
        // Reads the label's source text, where the colour markup around the number is still
        // present.
        Assert.Contains("Follow [FF8800]10[-] friends", ((QRWLabel)Find(running, "ObjectiveLabel")).Text);
        Assert.Equal(0.3f, ((QRWLabel)Find(done, "ProgressLabel")).StrokeOrShadowOpacity, 3);
        Assert.NotNull(Find(done, "RewardContainer").FindChild("PriceDiamonds", true));
    }

    // The reward's diamond was drawn half under the action button. Rows: missions rewarding diamonds, one coins.
    [Theory]
    [InlineData("followFriends", "PriceDiamonds")]
    [InlineData("joinClub", "PriceDiamonds")]
    [InlineData("totalBattle", "PriceCoins")]
    public void AMissionsRewardIsDrawnInItsBoxClearOfTheButtonAndTheObjective(string mission, string price)
    {
        SetMissions(mission);

        QRWContainer screen = _rig.Open();

        QRWElement card = Card(screen, mission), box = Find(card, "RewardContainer");
        // Looking the reward up by the expected price id also checks its kind: a coin reward has
        // no PriceDiamonds child, so the test fails on it.
        QRWElement reward = box.FindChild(price, true)!;
        QRWElement icon = Find(reward, "Icon"), amount = Find(reward, "Label");
        DrawnRect.AssertInside(icon, box);
        DrawnRect.AssertApart(icon, Find(card, "ActionButton"));
        DrawnRect.AssertApart(amount, icon);
        DrawnRect.AssertApart(amount, Find(card, "ObjectiveLabel"));
        DrawnRect.AssertApart(box, Find(card, "ObjectiveLabel"));
        DrawnRect.AssertApart(box, Find(card, "ProgressBar"));
    }

    // A bar's chest drew over the bar's left frame; it stands inside the frame, clear of the bar's progress.
    [Theory]
    [InlineData(MedalBar)]
    [InlineData(KillBar)]
    public void AChestBarsChestStandsInsideTheBarsFrameClearOfItsProgress(string id)
    {
        QRWElement bar = Find(_rig.Open(), id), holder = Find(bar, "ChestHolder");
        Rect inner = DrawnRect.In(bar, bar);
        // Shrinks the bar's own rectangle by the frame on each side, so width and height lose
        // twice FrameUnits, 28 units.
        inner = new Rect(inner.x + FrameUnits, inner.y + FrameUnits, inner.width - 2 * FrameUnits,
            inner.height - 2 * FrameUnits);
        // The "or" pattern binds tighter than &&, so the activity check applies to sprites, images
        // and labels alike. Plain containers draw nothing and are left out, since their bounds may
        // reach past the frame without being seen.
        List<QRWElement> drawn = Parts(holder)
            .Where(p => p is QRWSprite or QRWImage or QRWLabel && p.UIGameObject!.activeInHierarchy).ToList();

        // Assert.All passes on an empty list, so without this check a chest that drew nothing
        // would count as well placed.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, part =>
        {
            // Both rectangles are measured in the bar's own units, which makes the comparison
            // independent of where the bar stands on the screen.
            Rect at = DrawnRect.In(bar, part);
            Assert.True(at.xMin >= inner.xMin && at.xMax <= inner.xMax && at.yMin >= inner.yMin
                && at.yMax <= inner.yMax, $"{part} draws at {at}, out of the frame's inside {inner}");
            Assert.False(DrawnRect.Overlap(at, DrawnRect.In(bar, Find(bar, "ProgressBar"))), $"{part} at {at}");
        });
    }

    // The bars' drawn frame and a margin inside it, in the bar's units.
    private const float FrameUnits = 14f;

    /// <summary>
    /// Walks the tree depth first: the element itself, then the parts of each child in turn. An
    /// element that is no container ends the recursion.
    /// </summary>
    private static IEnumerable<QRWElement> Parts(QRWElement element) => element is QRWContainer container
        ? container.Children.SelectMany(Parts).Prepend(element)
        : [element];

    [Fact]
    public void ACardBoundToSomethingElseThanAMissionStaysEmptyAndItsFailureIsLogged()
    {
        QRWElement list = Find(_rig.Open(), "ScrollArea");

        // The string is the data context where the card expects a mission. The binding fails, yet
        // the card is still created and the failure reaches the log and not the caller.
        QRWElement card = UIUtils.CreateElement(list, "ObjectiveCard", "not a mission", 9)!;

        Assert.Equal(("", "+0"), (((QRWLabel)Find(card, "ObjectiveLabel")).Text ?? "",
            ((QRWLabel)Find(card, "MedalReward")).Text));
        Assert.Contains(_rig.Game.Complaints, l => l.Contains("OnDataBind", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCollectCircleMarksACompleteMissionOnlyUntilTheFirstCollect()
    {
        SetMissions("followInstagram", "totalBattle", "followFriends");
        Missions.allObjectives![0].initValue = 1;
        // Enough online games to complete totalBattle, so two missions can be collected at once
        // and the second can be checked after the first.
        Player.numberOfOnlineGame = 5;
        QRWContainer screen = _rig.Open();
        QRWElement first = Find(Card(screen, "followInstagram"), "CollectButton");
        Assert.NotNull(first.FindChild("TutorialCircle", true));

        first.OnClick();
        _rig.Seconds(5f);

        Assert.True(Missions.IsObjectiveCompleted("followInstagram"));
        // Looked up again after the collect, because the list may have been redrawn meanwhile and
        // the earlier elements gone.
        QRWElement second = Find(Card(screen, "totalBattle"), "CollectButton");
        // Shows that the mission is still ready to collect, so the missing circle is due to the
        // first collect and not to the mission's state.
        Assert.True(second.Visible);
        Assert.Null(second.FindChild("TutorialCircle", true));
    }

    [Fact]
    public void ACollectHoldsTheInputLockUntilItsRewardsLandAndNoSecondCollectStartsMeanwhile()
    {
        SetMissions("followInstagram", "totalBattle", "followFriends");
        Missions.allObjectives![0].initValue = 1;
        Player.numberOfOnlineGame = 5;
        int medals = Player.missionMedals;
        QRWContainer screen = _rig.Open();
        QRWElement first = Find(Card(screen, "followInstagram"), "CollectButton");
        QRWElement second = Find(Card(screen, "totalBattle"), "CollectButton");

        first.OnClick();
        // Clicked with no frame in between, so the first collect still holds the lock and this
        // click has to be ignored.
        second.OnClick();

        Assert.True(QuorData.ModelShell.IsLockedById(ObjectiveModel.CollectLock));
        Assert.False(first.Visible);
        Assert.True(second.Visible);
        // Waits for the lock itself and not for a fixed time, as it is released only when the
        // rewards have landed; the limit of 600 stops a lock that never clears from hanging the
        // test.
        _rig.Game.Host.StepUntil(() => !QuorData.ModelShell.IsLockedById(ObjectiveModel.CollectLock),
            "the collected rewards to land", 600);
        Assert.True(Missions.IsObjectiveCompleted("followInstagram"));
        Assert.False(Missions.IsObjectiveCompleted("totalBattle"));
        // Only followInstagram's two medals were added; a second collect would have raised the
        // total further.
        Assert.Equal(medals + 2, Player.missionMedals);
        Assert.DoesNotContain(Rows(screen), r => r.DataContext is ObjectiveModel { refID: "followInstagram" });
    }

    /// <summary>
    /// The columns are the mission, the screen expected on top after the click, and the address
    /// expected to open. A null screen means the missions window has closed; a null address means
    /// nothing is opened.
    /// </summary>
    public static TheoryData<string, string?, string?> ButtonScripts() => new()
    {
        // Most missions send the player away: the window closes.
        { "followFriends", null, null },
        // The friends menu opens above the window.
        { "addNewFriendsCyclic", "FriendsMenu", null },
        { "followInstagram", Window, "https://photos.example.com/zarn" },
    };

    [Theory]
    [MemberData(nameof(ButtonScripts))]
    public void AnActionButtonRunsItsMissionsScript(string mission, string? shownAfter, string? address)
    {
        SetMissions(mission);
        var opened = new List<Uri>();
        // Replaces the opener before the click, so the address lands in the list and no browser
        // starts.
        Zarn.UI.GameInterface.Instance.UrlOpener = new Recorder(opened);
        QRWContainer screen = _rig.Open();

        Find(Card(screen, mission), "ActionButton").OnClick();
        _rig.Frames(2);

        // A named screen also means that the missions window is still open, as with FriendsMenu,
        // which lies above it.
        Assert.Equal(shownAfter != null, UIManager.Get(Window) != null);
        if (shownAfter != null)
        {
            // Asks for the top of the layer that the expected screen belongs to, since screens are
            // stacked per layer.
            Assert.Equal(shownAfter, UIManager.GetTopScreenName(UIManager.GetScreenLayer(shownAfter)));
        }
        Assert.Equal(address == null ? [] : [new Uri(address)], opened);
        if (mission != "followInstagram") return;
        // The photo page's mission is done on the client once its page opened, and the list shows it.
        Assert.True(Find(Card(screen, mission), "CollectButton").Visible);
    }

    // The debug cheats act only in a world with cheats.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBarLabelsAndTheRewardOnlyCheatInAWorldWithCheats(bool cheats)
    {
        SetMissions("followFriends");
        (Player.missionMedals, Player.zarn) = (0, 0);
        // The rig sets the cheat option before it switches to the window, so the flag already
        // holds while the window is built.
        QRWContainer screen = _rig.Open(cheats);

        Find(Find(screen, MedalBar), "Label").OnClick();
        Find(Find(screen, KillBar), "Label").OnClick();
        Find(Card(screen, "followFriends"), "RewardContainer").OnClick();
        _rig.Seconds(5f);

        // Without cheats the same three clicks leave both counters at zero and the mission
        // uncollected.
        Assert.Equal(cheats ? (22, 10) : (0, 0), (Player.missionMedals, Player.zarn));
        Assert.Equal(cheats, Missions.IsObjectiveCompleted("followFriends"));
    }

    [Fact]
    public void BackFromTheChestOpeningTheWindowDrawsItsListAgainAndLeavingItRefreshesTheMissionButton()
    {
        SetMissions("followFriends", "joinClub");
        Player.missionMedals = MedalCost;
        QRWElement missionButton = Find(UIManager.Get("MainMenu")!, "QuestContainer");
        // Brings the badge up to date with the two new missions, so that its later absence is a
        // real change.
        Missions.RefreshMissionButton();
        Assert.Equal("2", Text(Find(missionButton, "NotificationLabel")));
        QRWContainer screen = _rig.Open();
        Find(screen, MedalBar).OnClick();
        // Swaps the missions while the chest opening covers the window; the list drawn earlier
        // still had followFriends and would now be out of date.
        SetMissions("joinClub");
        Chests.Get(ChestManager.MissionKey)!.ChestWasSuccessFullyOpened();

        UIManager.CloseScreen("OpenChest");
        _rig.Frames(2);

        Assert.True(screen.Visible);
        Assert.Equal(["dailyChest", "joinClub"], Rows(screen).Select(r => r.DataContext is ObjectiveModel m
            ? m.refID : r.DataContext as string));
        // The cost went with the opening, so the bar must be back to its unready look.
        Assert.Equal("OrangeButton", Sprite(Find(screen, MedalBar)));
        // The missions seen in the window are no longer new: the badge goes once the window closes.
        UIManager.CloseScreen(Window);
        _rig.Frames(2);
        Assert.Null(missionButton.FindChild("LittleNotification", true));
    }

    // A finger resting 0.1 s on the info button shows the help; a shorter touch shows none; lifting it hides it.
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, true)]
    public void HoldingTheInfoButtonShowsTheMissionsHelpUntilTheFingerLifts(float heldSeconds, bool shown)
    {
        // Registers a bare layout under the id MissionInfos, by which the test then finds the help
        // beneath the button.
        QuorWin.QRWWindowManager.Instance!.RegisterWindow(
        [
            new Framework.QuorWin.QRWContainerModel
            {
                Id = "MissionInfos", Children = [new Framework.QuorWin.QRWContainerModel { Id = "Container1" }],
            },
        ], "test");
        QRWElement button = Find(_rig.Open(), "UnitsToFindButton1");

        Zarn.Screens.UI_Main_MissionMenu_Container1_Window_UnitsToFindButton1.OnDragStart(button, default, null);
        // At 1/60 s a frame, 0.05 s is 3 frames and 0.2 s is 12, on either side of the 6 frames
        // that make up 0.1 s.
        _rig.Seconds(heldSeconds);
        // Sampled before the finger lifts, because lifting hides the help in both rows.
        bool early = button.FindChild("MissionInfos", true) != null;
        Zarn.Screens.UI_Main_MissionMenu_Container1_Window_UnitsToFindButton1.OnDragEnd(button, default, null);
        // Longer than the 0.1 s delay, so a help window still pending from the short touch would
        // have appeared by now.
        _rig.Seconds(0.3f);

        Assert.Equal(shown, early);
        Assert.Null(button.FindChild("MissionInfos", true));
    }

    /// <summary>
    /// Writes into the list that the test passes in, so the test can compare the addresses after
    /// the click.
    /// </summary>
    private sealed class Recorder(List<Uri> opened) : Zarn.UI.IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
