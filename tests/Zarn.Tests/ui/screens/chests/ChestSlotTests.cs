/*
 * Puts chests into the four slots through the rig, brings each to a state (locked, unlocking or
 * unlocked) and checks the row that the home page builds from them. Put and direct changes to
 * isUnlock leave the row as it is, so Redraw has to follow them, whereas starting a timer redraws
 * by itself. A redraw replaces the slot elements, so tests fetch Slot(index) again afterwards and
 * keep an old reference only to show that it was replaced. Movement is measured by stepping frames
 * and comparing the chest holder's position with its position at rest.
 */
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.chests.ChestScreenRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The shipped home page's chest slots on the booted game's driven clock: the window and look each slot chest's
/// state gives, the redraws the chest models ask for, and what a tap on a slot does.
/// </summary>
public sealed class ChestSlotTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ChestScreenRig _rig;

    public ChestSlotTests(ShippedContent content) => _rig = new ChestScreenRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The holder's own position within its parent, so a shift of the whole row does not count as
    /// movement of the chest.
    /// </summary>
    private static Vector3 HolderAt(QRWElement slot) => Find(slot, "ChestHolder").UIGameObject!.transform.localPosition;

    // Whether the chest moves on its own within a second and a half (the hover's first swing takes 1 s).
    private bool Hovers(QRWElement slot)
    {
        Vector3 rest = HolderAt(slot);
        float moved = 0f;
        // Ninety frames of 1/60 s make the second and a half.
        for (int i = 0; i < 90; i++)
        {
            _rig.Frames(1);
            // The largest distance is kept, because a swinging chest may be back near its rest on
            // the last frame.
            moved = Math.Max(moved, Vector3.Distance(rest, HolderAt(slot)));
        }
        // More than 2 units counts as hovering; smaller movements do not.
        return moved > 2f;
    }

    // The arena's number went into "ARENA {0}" before the look-up, so no language's row was ever found.
    [Theory]
    [InlineData("EN", "ARENA 1")]
    [InlineData("FR", "ARÈNE 1")]
    public void TheArenaOfASlotsChestReadsFromTheSelectedTable(string language, string shown)
    {
        Framework.Localization.LocalizationManager texts = Framework.Localization.LocalizationManager.Instance;
        // The French case does not switch the language. It puts a French text under the arena key
        // in the current language's table, so the slot can show it only by looking that key up and
        // then filling in the number.
        if (language == "FR") texts.GetAllEntryForLang(texts.CurrentLanguage)![Zarn.Screens.ScreenTexts.Arena] =
            "ARÈNE {0}";
        Put(1, "silver");

        Redraw();

        Assert.Equal(shown, Text(Find(Slot(1), "Arena")));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("nothing")]
    public void AMissingKeyAndAKeyHoldingNothingBothGiveTheEmptySlot(string how)
    {
        // The filled first slot shows that an empty neighbour does not disturb it, and that the
        // IDs differ by kind: ChestSlotReady with a chest, ChestSlot without, each followed by the
        // index.
        Put(0, "silver");
        if (how == "missing") Chests.allChests!.Remove("Slot1");
        else Chests.allChests!["Slot1"] = null;

        Redraw();

        Assert.Equal(["ChestSlotReady0", "ChestSlot1", "ChestSlot2", "ChestSlot3"], Line.Children.Select(c => c.Id));
    }

    // The locked chest in slot 1, beside a first slot that is empty, unlocking or unlocked.
    [Theory]
    [InlineData("empty", "3h", true)]
    [InlineData("unlocking", "", false)]
    [InlineData("unlocked", "", false)]
    public void ALockedChestShowsItsUnlockTimeParticlesAndHoverOnlyWhileNoOtherSlotChestHasTheTurn(
        string first, string duration, bool free)
    {
        // An unlocking chest and an unlocked one waiting to be opened both hold the turn, so
        // either takes the duration, particles and hover from the locked silver chest.
        if (first == "unlocking") Unlocking(Put(0, "gold"), TimeSpan.FromHours(2));
        if (first == "unlocked") Put(0, "gold").isUnlock = true;
        Put(1, "silver");

        Redraw();

        QRWElement slot = Slot(1);
        Assert.Equal("ChestSlotReady1", slot.Id);
        Assert.Equal("ARENA 1", Text(Find(slot, "Arena")));
        Assert.Equal(duration, Text(Find(slot, "Duration")));
        Assert.False(Find(slot, "timerBar").Visible);
        // Blue particles mark a locked chest whose unlocking could start now; without the turn
        // there is no spawner.
        Assert.Equal(free ? ("0088FF", "flyUp") : null, Particles(slot));
        Assert.Equal(free, Hovers(slot));
        Assert.NotNull(Find(slot, "ChestHolder").FindChild("ChestSilver", false));
    }

    /// <summary>
    /// From two days on the label puts the days first and the remaining hours after them: 50 hours
    /// read as 2 days and 02 hours. Exactly 48 hours keep the day form with 00 hours.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "01:02:03")]
    [InlineData(50, 0, 5, "2 days 02:00:05")]
    [InlineData(48, 0, 5, "2 days 00:00:05")]
    public void AnUnlockingChestShowsItsBarAndShortTimeLeftInTheGreenLook(int hours, int minutes, int seconds,
        string shown)
    {
        ChestModel chest = Put(0, "giant");
        // The start time is worked out as now plus the time left minus the duration, so 72 hours
        // leave room for the longest case: with 50 hours left the timer started about 22 hours
        // ago. The duration must be set before Unlocking reads it.
        chest.data.duration = new Framework.Data.TimeLength { unit = Framework.Data.TimeUnit.HOURS, length = 72 };
        // Half a second more, so that the label's whole seconds read the same after the frame that draws them.
        Unlocking(chest, new TimeSpan(hours, minutes, seconds) + TimeSpan.FromSeconds(0.5));

        Redraw();
        // The time label is filled in by a frame, not by the redraw alone.
        _rig.Frames(1);

        QRWElement slot = Slot(0);
        Assert.True(Find(slot, "timerBar").Visible);
        // False only if both labels are hidden, as the timer bar takes their place.
        Assert.False(Find(slot, "Arena").Visible || Find(slot, "Duration").Visible);
        Assert.Equal(shown, Text(Find(slot, "timerOpening")));
        Assert.Equal("GreenButton", ((QRWSprite)slot).spriteName);
        Assert.Equal("FFFFFF", Drawn(slot));
        Assert.Equal(("88FF00", "aspire"), Particles(slot));
        Assert.True(Hovers(slot));
    }

    [Fact]
    public void AnUnlockedChestSaysOpenNowDoesNotHoverAndShakesHalfASecondEveryTwoFromOnePointFive()
    {
        Put(0, "silver").isUnlock = true;
        Redraw();
        QRWElement slot = Slot(0);
        // Taken before any frame runs, and so before the first shake at 1.5 s.
        Vector3 rest = HolderAt(slot);

        var shaking = new List<bool>();
        // Six seconds of frames cover the shakes at 1.5, 3.5 and 5.5 s, the last ending at 6 s.
        for (int i = 0; i < 6 * 60; i++)
        {
            _rig.Frames(1);
            shaking.Add(Vector3.Distance(rest, HolderAt(slot)) > 0.01f);
        }

        Assert.Equal("Open now!", Text(Find(slot, "Arena")));
        Assert.False(Find(slot, "timerBar").Visible);
        Assert.Equal(("88FF00", "flyUp"), Particles(slot));
        // Frame i ends at (i + 1) / 60 s: each shake starts within a frame of 1.5, 3.5 and 5.5 s and lasts 0.5 s.
        List<int> starts = [.. Enumerable.Range(1, shaking.Count - 1).Where(i => shaking[i] && !shaking[i - 1])];
        Assert.Equal(3, starts.Count);
        // The tolerance of 0.04 s is a little over two frames.
        Assert.All(starts.Zip([1.5f, 3.5f, 5.5f]), s => Assert.InRange((s.First + 1) / 60f, s.Second - 0.04f,
            s.Second + 0.04f));
        // Half a second is 30 frames, so three shakes give about 90 moving frames; 84 to 93 are
        // accepted, which allows for frames at the edges or near the rest position.
        Assert.InRange(shaking.Count(s => s), 3 * 28, 3 * 31);
    }

    [Theory]
    [InlineData("unlocked")]
    [InlineData("locked")]
    [InlineData("unlocking")]
    public void ATapOpensAnUnlockedChestForNothingAndShowsTheInfoPopUpOfAnyOther(string state)
    {
        ChestModel chest = Put(0, "silver");
        if (state == "unlocked") chest.isUnlock = true;
        if (state == "unlocking") Unlocking(chest, TimeSpan.FromHours(1));
        // The state is set on the model first, because the tapped slot is the one built from it
        // here.
        Redraw();
        (int coins, int diamonds) = (Player.coins, Player.diamonds);

        Slot(0).OnClick();
        _rig.Frames(1);

        // Holds for all three states: neither opening the chest nor showing the pop-up costs
        // anything.
        Assert.Equal((coins, diamonds), (Player.coins, Player.diamonds));
        QRWContainer? infos = UIManager.Get("ChestInfos");
        if (state == "unlocked")
        {
            Assert.Equal([chest], _rig.Openings);
            Assert.Null(infos);
            return;
        }
        Assert.Empty(_rig.Openings);
        Assert.NotNull(infos);
        Assert.Equal(502, UIManager.GetScreenLayer(infos));
        // The pop-up is bound to the tapped chest itself, not to another chest of the same record.
        Assert.Same(chest, infos.DataContext);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ATapOnAnEmptySlotAddsTheNextChestOnlyInAWorldWithCheats(bool cheats, int chests)
    {
        // The cheat option must be set before the tap, and the rig has emptied all four slots, so
        // the count afterwards is exactly what the tap added.
        Zarn.Debug.Options.CheatsAllowed = cheats;

        Find(Slot(0), "Container1").OnClick();

        Assert.Equal(chests, Chests.GetNumberOfChest());
        // No Redraw is called here, so the added chest has to bring about the rebuilt slot itself.
        Assert.Equal(cheats ? "ChestSlotReady0" : "ChestSlot0", Slot(0).Id);
        Assert.Null(HomePage.FindChild("NewChestReceived", true));
    }

    [Fact]
    public void EachTimerStartAndEndRedrawsTheRow()
    {
        ChestModel chest = Put(0, "silver");
        Put(1, "gold");
        Redraw();
        QRWElement before = Slot(0);

        // Starting the timer must be enough to replace the row, so no Redraw follows.
        chest.StarTimer(User.Now());

        QRWElement started = Slot(0);
        Assert.NotSame(before, started);
        Assert.True(Find(started, "timerBar").Visible);
        // The gold chest next to it loses its duration, as the first slot now has the turn.
        Assert.Equal("", Text(Find(Slot(1), "Duration")));
        // The running timer is destroyed before the chest is given another with one second left.
        chest.timerOpening!.Destroy();
        Unlocking(chest, TimeSpan.FromSeconds(1));
        // The new timer has redrawn the row again, so the slot is fetched anew; otherwise the
        // check below would pass without the timer's end.
        started = Slot(0);
        // Long enough for the remaining second to run out and the row to be redrawn.
        _rig.Seconds(2.5f);

        Assert.NotSame(started, Slot(0));
        Assert.True(chest.isUnlock);
        Assert.Equal("Open now!", Text(Find(Slot(0), "Arena")));
    }

    // The first chest's tutorial focuses its slot; the line is rebuilt when the chest's timer runs out, and a
    // focus left on the slot that went swallowed every touch, the new slot's too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATutorialFocusOnASlotMovesToTheSlotRebuiltInItsPlaceAndEndsWhenNoneIs(bool stays)
    {
        ChestModel chest = Put(0, "silver");
        Redraw();
        _rig.Frames(1);
        var ui = Zarn.UI.GameInterface.Instance;
        ui.DisplayTutorialHighlight(Slot(0), 1f, false, 0f);
        QRWElement focused = Slot(0);

        // Either way the focused slot is replaced: by a slot with the now unlocked chest, or by an
        // empty one.
        if (stays) chest.isUnlock = true;
        else Chests.allChests!["Slot0"] = null;
        Redraw();
        // The old slot's removal and the focus are checked after a frame has run.
        _rig.Frames(1);

        Assert.True(focused.IsDestroyed);
        if (!stays)
        {
            // An empty slot does stand in the same place, but it does not take over the focus.
            Assert.Null(ui.elementSelectedByTutorial);
            return;
        }
        Assert.Same(Slot(0), ui.elementSelectedByTutorial);
        Assert.False(Slot(0).IsDestroyed);
        // The pointing hand has to be on the new slot as well, not only the reference to it.
        Assert.NotNull(Slot(0).FindChild(Zarn.UI.GameInterface.TutorialHandName, true));
    }
}
