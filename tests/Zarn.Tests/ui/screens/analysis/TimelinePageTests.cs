/*
 * Checks the shipped timeline page: the rows of figures, the three strips for views, kills and
 * hits, and the map of kills. Each test builds a record whose last entry fixes the battle's
 * length, opens the analysis on it and changes to the Timeline category. The strip tests then bind
 * the strip again at 900 wide, where a record of 180 s gives 5 units per second. Marks are read in
 * creation order, which follows the order of the entries.
 */
using Framework.UI;
using QuorWin;
using QuorData.Scripts;
using Vexel;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.battle;

using static Zarn.Tests.ui.screens.analysis.AnalysisFixtures;

namespace Zarn.Tests.ui.screens.analysis;

/// <summary>The shipped timeline page: its figures, the view, kill and fire strips and the kill map.</summary>
public sealed class TimelinePageTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BattleScreensWorld _world;

    public TimelinePageTests(ShippedContent content) => _world = new BattleScreensWorld(content);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Hides the imported helper of the same name, hence the qualified call at the end. The
    /// category must be chosen first, since the window opens on Units.
    /// </summary>
    private static QRWElement Page(BattleModel battle)
    {
        QRWContainer analysis = Open(battle);
        analysis.FindChild(0).CallFunction("SelectCategory", ["Timeline"]);
        return AnalysisFixtures.Page(analysis);
    }

    /// <summary>
    /// Rows come in creation order, which the tests rely on when they skip the first three.
    /// </summary>
    private static List<(string Title, string Value)> Rows(QRWElement page) =>
        Marks(page.FindChild("infoContainer", true)!, "PlayerInfoBar")
            .Select(row => (Text(row, "title"), Text(row, "value"))).ToList();

    /// <summary>
    /// The closing entry at 180 s sets the record's length, so extra entries go before it.
    /// </summary>
    private static BattleModel Views(params BattleTimeLineEvent[] extra) => Record(
    [
        At(0f, "gameView", "FP_VIEW"), At(30f, "gameView", "TRANSITION"), At(32f, "gameView", "FP_VIEW"),
        .. extra, At(180f, "gameView", "NONE"),
    ]);

    [Fact]
    public void TheViewStripsLastTwoMarksTakeWhatIsLeftAndPlaytimeIsTheFirstPersonShare()
    {
        QRWElement strip = Page(Views()).FindChild("ViewBar", true)!;
        BattleModel second = Views();

        // The strip is 900 wide here; the record ends at 180 s.
        for (int binding = 0; binding < 2; binding++)
        {
            Rebind(strip, 900f, second);

            List<QRWElement> marks = Marks(strip, "BattleAnalysisColorBar");
            // At 5 units per second, 30 s give 150, the 2 s transition gives 10 and the remaining
            // 148 s give 740; the closing entry has no time left and gets 0.
            Assert.Equal([150f, 10f, 740f, 0f], marks.Select(m => MathF.Round(m.Width, 3)));
            // X is the centre of a mark: -450 + 75 = -375 for the first and -450 + 160 + 370 = 80
            // for the third.
            Assert.Equal([-375f, -295f, 80f, 450f], marks.Select(m => MathF.Round(m.X, 3)));
            Assert.Equal(["00FF00", "0080FF", "00FF00"], marks.Take(3).Select(Hex));
            Assert.All(marks, m => Assert.Equal((40f, 0.5f), (m.Height, m.Opacity)));
            // The first-person time is 30 + 148 = 178 of 180 s, or 98.89%.
            Assert.Equal(("PLAYTIME: 98.89%", "180.0s"), (Text(strip, "ViewChange"), Text(strip, "totalDuration")));
        }
    }

    [Fact]
    public void TheKillRatioCountsThePlayersSideKillsAmongAllDeaths()
    {
        // A death entry names the side that died, so "opponent" is a kill for the player: three of
        // the four deaths give 75%.
        BattleModel battle = Record(
            At(10f, "death", "opponent", "(0.0, 0.0, 0.0)"), At(20f, "death", "opponent", "(0.0, 0.0, 0.0)"),
            At(90f, "death", "player", "(0.0, 0.0, 0.0)"), At(150f, "death", "opponent", "(0.0, 0.0, 0.0)"),
            At(180f, "gameView", "NONE"));
        QRWElement strip = Page(battle).FindChild("KillBar", true)!;

        Rebind(strip, 900f, battle);

        List<QRWElement> marks = Marks(strip, "BattleAnalysisColorBar");
        // A 10 wide mark starting at each death's time.
        Assert.Equal([-395f, -345f, 5f, 305f], marks.Select(m => MathF.Round(m.X, 3)));
        Assert.All(marks, m => Assert.Equal(10f, m.Width));
        Assert.Equal(["00FF00", "00FF00", "FF0000", "00FF00"], marks.Select(Hex));
        Assert.Equal(("KILL RATIO: 75.00%", "4 kills"), (Text(strip, "ViewChange"), Text(strip, "totalDuration")));
    }

    [Fact]
    public void TheFireStripMarksEachHitAndSharesOutTheHitsTaken()
    {
        // An entry names the side that was hit. The player took one of three hits, which gives
        // 33.33%.
        BattleModel battle = Record(
            At(0f, "underFire", "opponent", "(0.0, 0.0, 0.0)"), At(45f, "underFire", "player", "(0.0, 0.0, 0.0)"),
            At(90f, "underFire", "opponent", "(0.0, 0.0, 0.0)"), At(180f, "gameView", "NONE"));
        QRWElement strip = Page(battle).FindChild("FireBar", true)!;

        Rebind(strip, 900f, battle);

        List<QRWElement> marks = Marks(strip, "BattleAnalysisColorBar");
        // The marks are 5 wide and start at the moment of the hit: 45 s gives -450 + 225 + 2.5 =
        // -222.5.
        Assert.Equal([-447.5f, -222.5f, 2.5f], marks.Select(m => MathF.Round(m.X, 3)));
        Assert.All(marks, m => Assert.Equal(5f, m.Width));
        Assert.Equal(["00FF00", "FF0000", "00FF00"], marks.Select(Hex));
        Assert.Equal(("UNDER FIRE: 33.33%", "3 hit exchanges"),
            (Text(strip, "ViewChange"), Text(strip, "totalDuration")));
    }

    /// <summary>
    /// The arena's z runs across the map and its x runs up it; the height is ignored. Each is its
    /// share of the extent × 0.4 of the map's size: z 40 of 80 gives 0.5 × 0.4 × 320 = 64, and x 20
    /// of 40 gives 0.5 × 0.4 × 160 = 32.
    /// </summary>
    public static TheoryData<string, float, float> Kills() => new()
    {
        // The arena's extents are 40 across x and 80 across z; the map is 320 × 160.
        { "(20.0, 1.0, 40.0)", 64f, 32f },
        { "(-40.0, 0.0, 80.0)", 128f, -64f },
        { "(0.0, 3.0, -20.0)", -32f, 0f },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void AKillLandsOnTheMapAtItsShareOfTheArenasExtents(string position, float x, float y)
    {
        // Bounds takes the full size, twice the extents, and must be set before the page is drawn,
        // because the map is scaled then.
        _world.Manager.level!.bounds = new Bounds(Vector3.zero, new Vector3(80f, 10f, 160f));

        QRWElement map = Page(Record(At(12f, "death", "opponent", position), At(60f, "death", "player", position)))
            .FindChild("HeatMap", true)!;

        List<QRWElement> circles = Marks(map, "BattleAnalysisColorCircle");
        Assert.Equal([(x, y), (x, y)], circles.Select(c => (c.X, c.Y)));
        Assert.Equal(["00FF00", "FF0000"], circles.Select(Hex));
        Assert.All(circles, c => Assert.Equal(0.5f, c.Opacity));
        Assert.Equal("2 kills", Text(map, "totalDuration"));
    }

    [Fact]
    public void WithoutAnArenaToScaleByTheMapCountsItsKillsButPlacesNone()
    {
        // Default bounds have extents of zero, so no share can be worked out; the count doesn't
        // depend on them.
        _world.Manager.level!.bounds = default;

        QRWElement map = Page(Record(At(12f, "death", "opponent", "(1.0, 0.0, 1.0)"))).FindChild("HeatMap", true)!;

        Assert.Empty(Marks(map, "BattleAnalysisColorCircle"));
        Assert.Equal("1 kills", Text(map, "totalDuration"));
    }

    /// <summary>
    /// In the second row the charge falls by 0.3 between 0 and 360 s: 30% in 6 minutes is 5% a
    /// minute, and a full charge lasts 100 / 5 = 20 minutes. With no drop that division is by zero,
    /// which gives infinity.
    /// </summary>
    public static TheoryData<string[], string[]> Batteries() => new()
    {
        { ["0.9"], [] },
        { ["0.9", "0.8", "0.6"], ["30%", "5%", "20 minutes"] },
        // A battery that did not drop lasts for ever.
        { ["0.75", "0.75"], ["0%", "0%", "Infinity minutes"] },
    };

    // Readings every 3 s; the timeline ends at 360 s.
    [Theory]
    [MemberData(nameof(Batteries))]
    public void TheFiguresAddTheBatteryRowsOnlyWithTwoReadingsOrMore(string[] levels, string[] battery)
    {
        // Readings stand 180 s apart, so three of them reach the closing entry's 360 s.
        BattleTimeLineEvent[] readings = levels.Select((l, i) => At(i * 180f, "batteryLevel", l)).ToArray();
        BattleModel battle = Record([.. readings, At(360f, "gameView", "NONE")]);
        // Differs from the VICTORY that the record builder sets, so the result row must come from
        // this battle.
        battle.battleResult = GameResult.DEFEAT;

        List<(string Title, string Value)> rows = Rows(Page(battle));

        // The closing entry counts as an event too, hence the number of levels plus one.
        Assert.Equal(
            [("Number Of Events", (levels.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                ("Battle Duration", "360.00s"), ("Battle Result", "DEFEAT")],
            rows.Take(3));
        Assert.Equal(battery, rows.Skip(3).Select(r => r.Value));
        if (battery.Length > 0)
        {
            Assert.Equal(["Battery Consumption", "Battery Consumption Per Minute", "Battery Span in minutes"],
                rows.Skip(3).Select(r => r.Title));
        }
    }

    [Fact]
    public void TheRowsAreTintedAndFadeInOneAfterAnother()
    {
        List<QRWElement> rows = Marks(Page(Views()).FindChild("infoContainer", true)!, "PlayerInfoBar");
        // The record has no battery readings, so only the three general rows appear.
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.Equal("C0D3D9", Hex(r)));
        Assert.True(rows[0].Y > rows[1].Y && rows[1].Y > rows[2].Y, "rows go downwards by index");

        // 1/32 s frames: the fade lasts 0.3 s, each row 0.1 s after the one before.
        _world.Step(6);
        // Six frames are 0.1875 s: the first row is well on its way, the second began at 0.1 s,
        // and the third waits until 0.2 s.
        Assert.True(rows[0].Opacity > rows[1].Opacity && rows[1].Opacity > rows[2].Opacity);
        _world.Step(32);
        // The last fade ends at 0.2 + 0.3 = 0.5 s, long before the 38 frames have passed.
        Assert.All(rows, r => Assert.Equal(1f, r.Opacity, 3));
    }

    /// <summary>
    /// With a length of zero no time can be turned into a position, so the strips stay empty. The
    /// kill ratio counts entries and not seconds, so it still works: one of two is 50%.
    /// </summary>
    [Fact]
    public void ATimelineEndingAtZeroDrawsNoMarksButCountsAndEmptyCategoriesShowNotANumber()
    {
        BattleModel battle = Record(At(0f, "gameView", "FP_VIEW"), At(0f, "death", "opponent", "(0.0, 0.0, 0.0)"),
            At(0f, "death", "player", "(0.0, 0.0, 0.0)"));
        QRWElement page = Page(battle);

        foreach (string id in new[] { "ViewBar", "KillBar", "FireBar" })
        {
            Assert.Empty(Marks(page.FindChild(id, true)!, "BattleAnalysisColorBar"));
        }
        Assert.Equal("PLAYTIME: 0.00%", Text(page.FindChild("ViewBar", true)!, "ViewChange"));
        Assert.Equal(("KILL RATIO: 50.00%", "2 kills"),
            (Text(page.FindChild("KillBar", true)!, "ViewChange"), Text(page.FindChild("KillBar", true)!, "totalDuration")));
        // No hit was recorded, so the share is 0 / 0, which is shown as NaN; the view strip gives
        // 0.00% for the same record.
        Assert.Equal("UNDER FIRE: NaN%", Text(page.FindChild("FireBar", true)!, "ViewChange"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void AnEmptyTimelineLeavesThePageAsLaidOut()
    {
        QRWElement page = Page(Record());

        Assert.Empty(Rows(page));
        // The label keeps the empty text of the layout: without entries no figure is computed, not
        // even a NaN.
        Assert.Equal("", Text(page.FindChild("ViewBar", true)!, "ViewChange"));
        Assert.Empty(_world.Errors);
    }
}
