/*
 * Checks the free chests' row against a cycle state that SetDay writes into the shared chest data.
 * SetDay has to run before the rig opens the missions window, because the tests expect the row to
 * be drawn from that state. They then find boxes by path, tap them or let the clock run, and
 * compare the elements with the chest timers, the medals and the openings the rig has recorded.
 * The counter runs on across days, and its remainder by three picks the current box.
 */
using QuorWin;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.popups;
using static Zarn.Tests.ui.screens.popups.MissionScreenRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The daily free chests' row of the shipped missions window: the box each chest of the day draws, the come-back
/// panel once the three are collected, and what a tap on a box does.
/// </summary>
public sealed class FreeChestRowTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly MissionScreenRig _rig;

    public FreeChestRowTests(ShippedContent content) => _rig = new MissionScreenRig(content);

    public void Dispose() => _rig.Dispose();

    private static ChestModel Box(int i) => Chests.allChests!["FreeChest" + i]!;

    /// <summary>Puts the cycle at that counter, the current chest running its timer or unlocked, the others idle.
    /// </summary>
    private static void SetDay(int counter, bool unlocked)
    {
        // The three boxes are cleared before one is set up, so no timer or unlock from an earlier
        // state is left beside the current chest's.
        for (int i = 0; i < 3; i++)
        {
            Box(i).timerOpening?.Destroy();
            (Box(i).timerOpening, Box(i).isUnlock) = (null, false);
        }
        Chests.freeChestCycleIndex = counter;
        // Counter 4 gives 4 % 3 = 1, the second box of the second day; counter 3 is box 0 again.
        ChestModel current = Box(counter % 3);
        if (unlocked) current.isUnlock = true;
        else current.StarTimer(User.Now());
    }

    /// <summary>
    /// The name of the window drawn inside a box is the id of its child. Single also fails the test
    /// when the box is empty or holds two windows at once.
    /// </summary>
    private static string BoxWindow(QRWElement row, int i)
    {
        QRWElement holder = Find(row, "CollectFreeChest/FreeChest" + i);
        return Assert.Single(((QRWContainer)holder).Children).Id!;
    }

    private static bool Ticked(QRWElement row, int i) => Find(row, "CollectFreeChest/FreeChest" + i + "/Tick").Visible;

    /// <summary>
    /// Each row holds the counter, whether the current chest is unlocked, the window expected in
    /// each box, and the ticks. A box is ticked when its index is below counter % 3: counter 5
    /// ticks boxes 0 and 1 and leaves box 2 ready.
    /// </summary>
    public static TheoryData<int, bool, string[], bool[]> Days() => new()
    {
        // A new player's first day: box 0's timer runs.
        { 0, false, ["FreeChestUnlocking", "FreeChestLater", "FreeChestLater"], [false, false, false] },
        { 3, true, ["FreeChestReady", "FreeChestLater", "FreeChestLater"], [false, false, false] },
        { 4, false, ["FreeChestLater", "FreeChestUnlocking", "FreeChestLater"], [true, false, false] },
        { 5, true, ["FreeChestLater", "FreeChestLater", "FreeChestReady"], [true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void EachBoxShowsItsChestsStateAndTheBoxesBeforeTheCurrentOneAreTicked(
        int counter, bool unlocked, string[] windows, bool[] ticked)
    {
        SetDay(counter, unlocked);

        QRWElement row = DailyRow(_rig.Open());

        Assert.True(Find(row, "CollectFreeChest").Visible);
        Assert.False(Find(row, "ComeBackTomorrow").Visible);
        Assert.Equal(windows, Enumerable.Range(0, 3).Select(i => BoxWindow(row, i)));
        for (int i = 0; i < 3; i++)
        {
            // Tick and background are compared just for the boxes in the later state; the current
            // box's false in the ticked column is not checked.
            if (windows[i] != "FreeChestLater") continue;
            Assert.Equal(ticked[i], Ticked(row, i));
            // A collected box and one still to come share the same window, so the background
            // colour has to tell them apart along with the tick.
            Assert.Equal(ticked[i] ? "00FF00" : "1B2A3A", Drawn(Find(row, "CollectFreeChest/FreeChest" + i + "/BG")));
        }
    }

    [Fact]
    public void TheRunningBoxShowsItsChestAndTheTimeItsTimerHasLeft()
    {
        SetDay(4, unlocked: false);

        QRWElement box = Find(DailyRow(_rig.Open()), "CollectFreeChest/FreeChest1");

        // The expected time is worked out after the window opened, so the label may differ by the
        // moments in between; two seconds either way allow for that.
        TimeSpan left = Box(1).timerOpening!.endDate - User.Now();
        Assert.InRange(Assert.IsType<TimeSpan>(Find(box, "timerLabel").Get("TimeLeft")), left - TimeSpan.FromSeconds(2),
            left + TimeSpan.FromSeconds(2));
        Assert.False(string.IsNullOrEmpty(Text(Find(box, "timerLabel"))));
        Assert.NotNull(Find(box, "ChestHolder").FindChild(Box(1).data.UIReference!, false));
    }

    [Fact]
    public void OnceTheThirdChestIsOpenedThePanelCountsDownToTheNewDayAndItsChestsPulseInTurn()
    {
        // Counter 5 is the third chest of the second day, so opening it finishes the day's three.
        SetDay(5, unlocked: true);
        QRWContainer screen = _rig.Open();
        QRWElement ready = Find(DailyRow(screen), "CollectFreeChest/FreeChest2/FreeChestReady");
        ready.OnClick();
        // The success is reported directly on the chest instead of playing the opening to its end.
        // It has to come before the window closes, as the row is read again after that.
        Box(2).ChestWasSuccessFullyOpened();
        Assert.False(Chests.canCollectDailyFreeChest);
        Framework.UI.UIManager.CloseScreen("OpenChest");
        _rig.Frames(1);

        // The row is fetched again after the close and one frame, so the checks read what is drawn
        // now.
        QRWElement row = DailyRow(screen);
        QRWElement[] pictures = [.. Enumerable.Range(0, 3).Select(i => Find(row, "ComeBackTomorrow/FreeChest" + i))];
        // The resting colours are taken before the clock moves on. Taken later, a picture already
        // pulsing would count as at rest and Pulsing could miss it.
        Vexel.Color[] rest = [.. pictures.Select(p => p.Widget!.color)];
        bool Pulsing(int i) => pictures[i].Widget!.color != rest[i];

        Assert.False(Find(row, "CollectFreeChest").Visible);
        Assert.True(Find(row, "ComeBackTomorrow").Visible);
        TimeSpan left = User.Instance!.timerTillEndOfDay!.endDate - User.Now();
        Assert.InRange(Assert.IsType<TimeSpan>(Find(row, "Timer").Get("TimeLeft")), left - TimeSpan.FromSeconds(2),
            left + TimeSpan.FromSeconds(2));
        // Each picture starts 0.2 s after the one before it: sampled halfway between the starts.
        bool[][] seen = [.. new[] { 0.1f, 0.2f, 0.2f, 0.2f }.Select(step =>
        {
            // The steps add up to 0.1 s, 0.3 s, 0.5 s and 0.7 s, which fall between picture starts
            // at 0.2 s, 0.4 s and 0.6 s.
            _rig.Seconds(step);
            // ToArray reads the colours at this step. A lazy query would read them later, after
            // the clock had moved on.
            return Enumerable.Range(0, 3).Select(Pulsing).ToArray();
        })];
        Assert.Equal([false, false, false], seen[0]);
        Assert.Equal([true, false, false], seen[1]);
        Assert.Equal([true, true, false], seen[2]);
        Assert.Equal([true, true, true], seen[3]);
    }

    // Whether it is tapped or its video ends, well or not, the box opens the chest with 5 more medals first.
    [Theory]
    [InlineData("tap")]
    [InlineData("video watched")]
    [InlineData("video failed")]
    public void OpeningTheReadyChestAddsFiveMedalsBeforeItsOpeningScreenStarts(string how)
    {
        SetDay(3, unlocked: true);
        // Starting from 7 tells the reward apart from a plain count: 7 + 5 = 12.
        Player.missionMedals = 7;
        QRWElement ready = Find(DailyRow(_rig.Open()), "CollectFreeChest/FreeChest0/FreeChestReady");

        // The video's end is called directly with its result as the third argument, and both
        // results are expected to lead to the same opening as a tap.
        if (how == "tap") ready.OnClick();
        else Zarn.Screens.UI_Main_FreeChestReady_Container1.OnVideoEnd(ready, "free", how == "video watched", false, true);

        // The recorded opening carries the medal count beside the chest's name, so 12 there shows
        // that the medals were added first. A single entry also rules out a second opening.
        Assert.Equal([("FreeChest", 12)], _rig.Openings);
        Assert.Equal(12, Player.missionMedals);
        Assert.NotNull(Framework.UI.UIManager.Get("OpenChest"));
    }

    [Fact]
    public void ATapOnAReadyBoxWithoutACurrentFreeChestGivesAndOpensNothing()
    {
        SetDay(3, unlocked: true);
        Player.missionMedals = 7;
        QRWElement ready = Find(DailyRow(_rig.Open()), "CollectFreeChest/FreeChest0/FreeChestReady");
        // Removed after the row is drawn: the ready box is still there to tap, but its chest can
        // no longer be found.
        Chests.allChests!.Remove("FreeChest0");

        ready.OnClick();

        Assert.Empty(_rig.Openings);
        Assert.Equal(7, Player.missionMedals);
        // The tap is not swallowed silently; it leaves a message in the game's log.
        Assert.Contains(_rig.Game.Complaints, l => l.Contains("no current free chest", StringComparison.Ordinal));
    }

    // The timer cheat acts only in a world with cheats; the text and the shake come either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnTheRunningBoxSaysToComeBackLaterAndEndsItsTimerOnlyWithCheats(bool cheats)
    {
        SetDay(4, unlocked: false);
        QRWElement box = Find(DailyRow(_rig.Open(cheats)), "CollectFreeChest/FreeChest1/FreeChestUnlocking");
        // Read before the tap, since with cheats the tap moves this date.
        DateTime end = Box(1).timerOpening!.endDate;

        box.OnClick();

        Assert.Equal("Come back later to open this chest", QuickText());
        // With cheats the timer should now end at the present moment, otherwise where it ended
        // before; a second either way covers the time the tap took.
        DateTime expected = cheats ? User.Now() : end;
        Assert.InRange(Box(1).timerOpening!.endDate, expected.AddSeconds(-1), expected.AddSeconds(1));
        // Two seconds let a timer that was cut short run out and unlock its chest, while an
        // untouched one stays locked.
        _rig.Seconds(2f);
        Assert.Equal(cheats, Box(1).isUnlock);
    }
}
