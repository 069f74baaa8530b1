/*
 * Raises the player's trophies or experience, lets the pop-up queue open the matching
 * announcement, and steps the clock frame by frame to check when each part appears. Most tests go
 * through Rise or a direct gain, then UntilShown, and close with Leave, which must come after the
 * continue button's delay has run. Times are written in seconds and turned into frame numbers by
 * FrameOf, with a few frames of tolerance. The rig, built anew for each test, holds the menu, the
 * clock and the recorded cues, while the player and the queue are reached through statics.
 */
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.menu;

using static Zarn.Tests.ui.screens.menu.UnitScreenRig;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>
/// The queued announcements over the shipped menu on the driven clock: the arena promotion's and the player
/// level-up's timelines, their values, one screen for several rises, and the menu and queue they hand back.
/// </summary>
public sealed class AnnouncementTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly UnitScreenRig _rig;

    public AnnouncementTests(ShippedContent content) => _rig = new UnitScreenRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Rounds rather than truncates, so a float quotient just under a whole number still gives the
    /// intended frame.
    /// </summary>
    private static int FrameOf(float seconds) => (int)Math.Round(seconds / FrameSeconds);

    /// <summary>
    /// Gives null while the window is not open, which the tests use as their sign that it has
    /// closed or has not yet come.
    /// </summary>
    private static QRWElement? Shown(string window) => Root(window);

    // The home page asks the queue to show its next pop-up as it comes back into view; the test asks at once.
    private void UntilShown(string window)
    {
        if (Shown(window) == null) PopUpManager.Instance.CanDisplayAPopUp();
        _rig.Game.Host.StepUntil(() => Shown(window) != null, "the window " + window, 100, FrameSeconds);
    }

    /// <summary>The first frame (counted from the opening) at which each trace shows.</summary>
    private Dictionary<string, int> Watch(float seconds, params (string Name, Func<bool> Seen)[] traces)
    {
        // A trace that never shows gets no entry, so reading it afterwards throws instead of
        // passing with a default frame. Conditions are read after the frame has run, which makes 1
        // the earliest possible result.
        var seen = new Dictionary<string, int>();
        for (int frame = 1; frame <= FrameOf(seconds); frame++)
        {
            _rig.Frames();
            foreach ((string name, Func<bool> shows) in traces)
            {
                if (!seen.ContainsKey(name) && shows()) seen[name] = frame;
            }
        }
        return seen;
    }

    /// <summary>
    /// Adds one point more than is missing: with 100 required and 30 held it adds 71. The assertion
    /// stops the test here if the gain is not reported as a level rise.
    /// </summary>
    private static void RiseOneLevel() => Assert.True(Player.AddXP(Player.GetRequiredXpForNextLevel() - Player.xp + 1));

    /// <summary>Whether the element and every parent above it are shown.</summary>
    private static bool Drawn(QRWElement element)
    {
        // An element keeps its own Visible flag when a parent is hidden, so the flag alone would
        // not tell whether the menu is covered.
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (!at.Visible) return false;
        }
        return true;
    }

    /// <summary>
    /// The glare is looked for at any depth below the label, by the id of its window.
    /// </summary>
    private static bool HasGlare(QRWElement label) => label.FindChild(Zarn.UI.GameInterface.GlareWindow, true) != null;

    [Fact]
    public void ATrophyRiseShowsThePromotionWithItsTimeline()
    {
        // Ten trophies above the threshold of arena 2 put the player inside that arena, so the
        // card must carry arena 2 as its data.
        int arena2 = QuorData.ArenaDataManager.Instance!.Get(2)!.trophies;
        Player.AddTrophies(arena2 + 10, 0f);
        UntilShown(UI_Main_ArenaUp_Container1.Window);
        QRWElement up = Shown(UI_Main_ArenaUp_Container1.Window)!;
        QRWElement title = Find(up, "titleContainer"), card = Find(up, "ArenaContainer");
        QRWElement units = Find(up, "ArenaCard/NewUnits"), button = Find(up, "ContinueButton");
        // The height at which the title comes to rest; the trace counts it as landed within half a
        // unit.
        float titleY = 250f;
        Assert.Equal(QuorData.ArenaDataManager.Instance!.Get(2), Find(up, "ArenaCard").DataContext);
        Assert.Contains(UI_Main_ArenaUp_Container1.OpeningCue, _rig.Cues);
        Assert.Equal((-467f, 447f), (Find(up, "OnlineContainer1").X, units.X));

        // The fade traces need an opacity strictly between 0.01 and 1, so neither the hidden start
        // nor the finished state counts. The watch runs to 4.5 s to take in the glare, the last
        // step, at about 4.1 s.
        Dictionary<string, int> seen = Watch(4.5f,
            ("title landed", () => Math.Abs(title.Y - titleY) < 0.5f),
            ("card fades", () => card.Opacity is > 0.01f and < 1f),
            ("units fade", () => units.Opacity is > 0.01f and < 1f),
            ("glare", () => HasGlare(Find(up, "Title"))),
            ("continue", () => button.Visible));

        // The allowance above the nominal frame grows with each later step, from one frame for the
        // title to five for the glare.
        Assert.InRange(seen["title landed"], FrameOf(0.5f) - 1, FrameOf(0.5f) + 1);
        Assert.InRange(seen["card fades"], FrameOf(0.5f), FrameOf(0.5f) + 2);
        Assert.InRange(seen["units fade"], FrameOf(1.0f), FrameOf(1.0f) + 3);
        Assert.InRange(seen["continue"], FrameOf(4.0f), FrameOf(4.0f) + 4);
        Assert.InRange(seen["glare"], FrameOf(4.1f), FrameOf(4.1f) + 5);
    }

    [Fact]
    public void TwoRisesBeforeThePromotionShowsGiveOneScreenOfTheArenaReachedAtOpening()
    {
        // The queue is held while both rises happen, so the first cannot open its screen before
        // the second is in. The second gain is worked out from the trophies held by then and ends
        // one above the threshold of arena 3.
        PopUpManager.Instance.DisablePopUp();
        QuorData.ArenaDataManager arenas = QuorData.ArenaDataManager.Instance!;
        Player.AddTrophies(arenas.Get(1)!.trophies, 0f);
        Player.AddTrophies(arenas.Get(3)!.trophies - Player.trophies + 1, 0f);
        PopUpManager.Instance.EnablePopUp();
        UntilShown(UI_Main_ArenaUp_Container1.Window);
        Assert.Equal(arenas.Get(3), Find(Shown(UI_Main_ArenaUp_Container1.Window)!, "ArenaCard").DataContext);

        // After the one screen is left, a further second passes with no window, which shows that
        // the first rise left no second announcement behind.
        Leave(UI_Main_ArenaUp_Container1.Window, 4.1f);
        _rig.Seconds(1f);
        Assert.Null(Shown(UI_Main_ArenaUp_Container1.Window));
    }

    // Waits for the continue button, presses it, and lets the leave run out.
    private void Leave(string window, float seconds)
    {
        // The wait is counted from the opening, so callers pass a time just after the button's own
        // delay. A press hides the button at once, and the 0.6 s that follow cover the closing
        // animation.
        _rig.Seconds(seconds);
        QRWElement button = Find(Shown(window)!, "ContinueButton");
        Assert.True(button.Visible);
        button.OnClick();
        Assert.False(button.Visible);
        _rig.Seconds(0.6f);
    }

    /// <summary>
    /// Each value is the base plus (level - 1) gains: at level 11 the tower has 500 + 10 * 40 =
    /// 900. The score gain is 8% of the kill score, so 20 gives 1.6 a level, which makes 20 + 16 =
    /// 36 at level 11 and is shown rounded as +2.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 500, 40, 250, 20, 20, 2)]
    [InlineData(11, 20, 900, 40, 450, 20, 36, 2)]
    [InlineData(2, 25, 540, 40, 270, 20, 27, 2)]
    public void TheLevelUpsBarsAreTheLevelsValuesWithTheirGains(int level, int killScore, int tower, int towerGain,
        int bunkers, int bunkersGain, int score, int scoreGain)
    {
        Assert.Equal((tower, towerGain), UI_Main_PlayerLevelUp_Container1.Gain(500f, 40f, level));
        Assert.Equal((bunkers, bunkersGain), UI_Main_PlayerLevelUp_Container1.Gain(250f, 20f, level));
        Assert.Equal((score, scoreGain), UI_Main_PlayerLevelUp_Container1.Gain(killScore, killScore * 0.08f, level));
    }

    [Theory]
    [InlineData(1, new[] { "500", "+40", "250", "+20", "20", "+2" })]
    [InlineData(11, new[] { "900", "+40", "450", "+20", "36", "+2" })]
    public void TheLevelUpShowsItsThreeBarsAtTheirStepsAndContinueAt4Point5(int level, string[] shown)
    {
        // The level is set directly and the screen opened by hand, so neither experience nor the
        // queue plays a part, and frames count from this opening.
        Player.level = level;
        UIManager.SwitchScreen(UI_Main_PlayerLevelUp_Container1.Window, 502);
        QRWElement up = Shown(UI_Main_PlayerLevelUp_Container1.Window)!;
        Assert.Contains(UI_Main_PlayerLevelUp_Container1.OpeningCue, _rig.Cues);
        string[] holders = ["MainTowerPointsContainer", "BunkerPointsContainer", "ZarnPointContainer"];
        var first = new Dictionary<string, (int Frame, string? Value, string? Gain)>();
        QRWElement? Bar(string holder) => ((QRWContainer)Find(up, holder)).Children.FirstOrDefault();
        for (int frame = 1; frame <= FrameOf(4.7f); frame++)
        {
            _rig.Frames();
            foreach (string holder in holders)
            {
                // Only the first frame with a bar is kept, together with its texts at that moment,
                // so a bar must carry its final numbers as soon as it appears.
                if (first.ContainsKey(holder) || Bar(holder) is not { } bar) continue;
                first[holder] = (frame, Text(Find(bar, "value")), Text(Find(bar, "nextValue")));
            }
            if (!first.ContainsKey("continue") && Find(up, "ContinueButton").Visible) first["continue"] = (frame, null, null);
        }

        float[] at = [0.5f, 1.0f, 1.5f];
        for (int i = 0; i < 3; i++)
        {
            (int frame, string? value, string? gain) = first[holders[i]];
            // Bar i may come up to i + 2 frames late. The expected texts lie in pairs, so bar 1
            // reads entries 2 and 3, "250" and "+20" at level 1.
            Assert.InRange(frame, FrameOf(at[i]), FrameOf(at[i]) + i + 2);
            Assert.Equal((shown[2 * i], shown[2 * i + 1]), (value, gain));
        }
        Assert.InRange(first["continue"].Frame, FrameOf(4.5f), FrameOf(4.5f) + 6);
        Assert.NotNull(Find(up, "titleContainer").FindChild("ParticleSpawner", false));
    }

    /// <summary>
    /// Brings about the gain that queues the given window: one trophy past the threshold of arena
    /// 1, or one level.
    /// </summary>
    private void Rise(string window)
    {
        if (window == UI_Main_ArenaUp_Container1.Window)
        {
            Player.AddTrophies(QuorData.ArenaDataManager.Instance!.Get(1)!.trophies - Player.trophies + 1, 0f);
        }
        else
        {
            RiseOneLevel();
        }
    }

    /// <summary>
    /// Both times lie 0.1 s after the button's delay, which is 4.0 s for the promotion and 4.5 s
    /// for the level-up.
    /// </summary>
    private static float ContinueSeconds(string window) => window == UI_Main_ArenaUp_Container1.Window ? 4.1f : 4.6f;

    [Theory]
    [InlineData(UI_Main_ArenaUp_Container1.Window)]
    [InlineData(UI_Main_PlayerLevelUp_Container1.Window)]
    public void ClosingRestoresTheMenusHolderTabBarAndBackgroundLook(string window)
    {
        QRWElement wall = Find(UIManager.Get("MainMenuBG")!, "LedWall");
        (string? sprite, string? colour, float opacity) before = (((QRWSprite)wall).spriteName, wall.Color, wall.Opacity);
        Rise(window);
        UntilShown(window);
        Assert.False(Drawn(Find(Menu, "Holder")));
        Assert.False(Drawn(Find(Menu, "SiderBar")));
        Assert.Equal("SponsorWall", ((QRWSprite)wall).spriteName);

        Leave(window, ContinueSeconds(window));
        Assert.Null(Shown(window));
        Assert.True(Drawn(Find(Menu, "Holder")));
        Assert.True(Drawn(Find(Menu, "SiderBar")));
        Assert.Equal(before, (((QRWSprite)wall).spriteName, wall.Color, wall.Opacity));
    }

    [Theory]
    [InlineData(UI_Main_ArenaUp_Container1.Window, UI_Main_PlayerLevelUp_Container1.Window)]
    [InlineData(UI_Main_PlayerLevelUp_Container1.Window, UI_Main_ArenaUp_Container1.Window)]
    public void APopUpQueuedMeanwhileShowsOnceTheScreenCloses(string window, string next)
    {
        // The second rise happens while the first screen is open and must wait. After the close
        // nothing here asks the queue for more, so the next window can only come from the closing
        // itself.
        Rise(window);
        UntilShown(window);
        Rise(next);
        _rig.Frames(3);
        Assert.Null(Shown(next));

        Leave(window, ContinueSeconds(window));
        Assert.Null(Shown(window));
        Assert.NotNull(Shown(next));
    }
}
