/*
 * Drives the shipped analysis window through its category buttons and checks the marks drawn on
 * the score page's points and battery graphs. A test builds a record from timeline entries, opens
 * the window on it, moves to the Score category and reads positions, sizes and colours from the
 * mark windows. Some tests then bind a graph again at a round width, which makes the expected
 * numbers easy to work out. The shipped content is shared by the tests, while the world is built
 * and disposed for each one.
 */
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.battle;

using static Zarn.Tests.ui.screens.analysis.AnalysisFixtures;

namespace Zarn.Tests.ui.screens.analysis;

/// <summary>The shipped analysis window: its category buttons, and the score page's two graphs.</summary>
public sealed class AnalysisScreenTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BattleScreensWorld _world;

    public AnalysisScreenTests(ShippedContent content) => _world = new BattleScreensWorld(content);

    public void Dispose() => _world.Dispose();

    private static string ColorOf(QRWContainer analysis, string button) =>
        Hex(analysis.FindChild(button, true)!);

    /// <summary>
    /// White (FFFFFF) marks the chosen category and 9AA8BA the other two.
    /// </summary>
    [Fact]
    public void TheScreenOpensOnUnitsAndASecondTapOnItRecreatesNothing()
    {
        QRWContainer analysis = Open(Record(At(0f, "PlayerUnitStatus", "spawn")));

        QRWElement units = Page(analysis);
        Assert.StartsWith("BattleAnalysisUnits", units.Id);
        Assert.Equal(["9AA8BA", "FFFFFF", "9AA8BA"], new[] { "Timeline", "Units", "Score" }.Select(b => ColorOf(analysis, b)));
        analysis.FindChild("Units", true)!.OnClick();
        // The id alone would not reveal a rebuilt page, so the test asks for the same object,
        // still alive. Changing to Score below must destroy it.
        Assert.Same(units, Page(analysis));
        Assert.False(units.IsDestroyed);

        analysis.FindChild("Score", true)!.OnClick();
        Assert.StartsWith("BattleAnalysisScore", Page(analysis).Id);
        Assert.True(units.IsDestroyed);
        Assert.Equal(["9AA8BA", "9AA8BA", "FFFFFF"], new[] { "Timeline", "Units", "Score" }.Select(b => ColorOf(analysis, b)));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void AnUnknownCategoryGreysEveryButtonAndKeepsThePage()
    {
        QRWContainer analysis = Open(Record(At(0f, "score", "player", "100")));
        QRWElement shown = Page(analysis);

        // No button carries this name, so the window's function is called directly on its first
        // child, which holds the script.
        analysis.FindChild(0).CallFunction("SelectCategory", ["Replay"]);

        Assert.Same(shown, Page(analysis));
        Assert.All(new[] { "Timeline", "Units", "Score" }, b => Assert.Equal("9AA8BA", ColorOf(analysis, b)));
        // The log line shows that the Units button, chosen when the window opened, was switched
        // off.
        Assert.Contains(_world.Battle.Lines, l => l == "Button Units False");
    }

    [Fact]
    public void TheScreenRegistersItselfAsTheMenusPopUpAndSlidesItsPanelIn()
    {
        // The menu has to exist before the analysis opens, as the analysis stores itself in the
        // menu's "PopUp" value.
        QRWContainer menu = UIManager.AddScreen("MainMenu", 0)!;
        QRWContainer analysis = Open(Record());
        QRWElement panel = analysis.FindChild("Window", true)!;
        _world.Step();
        // After one frame the panel is still far below its resting place; 32 frames later it must
        // have settled at 6.
        Assert.InRange(panel.Y, -300f, -200f);

        _world.Step(32);

        Assert.Equal(6f, panel.Y, 1);
        Assert.Same(analysis, menu.FindChild(0).Get("PopUp"));
    }

    /// <summary>
    /// The window opens on Units, so the category is changed first and the page is fetched
    /// afterwards; the page held before the change is destroyed by it.
    /// </summary>
    private QRWElement ScorePage(BattleModel battle)
    {
        QRWContainer analysis = Open(battle);
        analysis.FindChild(0).CallFunction("SelectCategory", ["Score"]);
        return Page(analysis);
    }

    // Bars of the points graph, 800 × 220 in the layout, against the higher starting points.
    [Fact]
    public void EachScoreEntryIsABarAtItsSidesShareOfTheTopValue()
    {
        QRWElement graph = ScorePage(Record(Scores((1000, 800), (900, 800), (500, 800)).ToArray()))
            .FindChild("ScoreBar", true)!;

        List<QRWElement> bars = Marks(graph, "BattleAnalysisColorBar");
        // Each of the three pairs adds two entries, and every entry has a slot of its own.
        Assert.Equal(6, bars.Count);
        // Slots of 800 / 6; heights at points / 1000 of 220 from the bottom line at -110.
        Assert.Equal(new[] { -400f, -266.67f, -133.33f, 0f, 133.33f, 266.67f }, bars.Select(b => MathF.Round(b.X, 2)));
        // Y is -110 + 220 × points / 1000, so 900 points give 88, 800 give 66 and 500 give 0. Only
        // the position shows the value, as every bar is 5 high.
        Assert.Equal(new[] { 110f, 66f, 88f, 66f, 0f, 66f }, bars.Select(b => MathF.Round(b.Y, 2)));
        Assert.All(bars, b => Assert.Equal((133.33f, 5f, 0.5f), (MathF.Round(b.Width, 2), b.Height, b.Opacity)));
        // Blue is the player's side and red the opponent's, alternating as the entries do.
        Assert.Equal(["0080FF", "FF0000"], bars.Take(2).Select(Hex));
        // The duration is the time of the last pair: 2 × 3 s = 6 s.
        Assert.Equal(("1000", "6s"), (Text(graph, "maxScore"), Text(graph, "totalDuration")));
    }

    /// <summary>
    /// Entry i has its right edge at -300 + 100 × (i + 1), so entry 0 gives -200, entry 2 gives 0
    /// and entry 5 gives 300. A tie leaves the lead where it was: in the second row the sides are
    /// level again at entry 3, and no third crown appears.
    /// </summary>
    public static TheoryData<(int, int)[], string[], float[]> Leads() => new()
    {
        // Equal from the start: the first entry alone leads, as the other side's points are still 0.
        { [(1000, 1000), (1000, 1000), (1000, 1000)], ["0080FF"], [-200f] },
        // Both lose points, the player's side first in each pair: the opponent leads for that moment.
        { [(1000, 1000), (900, 900), (900, 900)], ["0080FF", "FF0000"], [-200f, 0f] },
        // The lead goes to the opponent at the second pair and comes back at the third.
        { [(1000, 1000), (700, 900), (700, 600)], ["0080FF", "FF0000", "0080FF"], [-200f, 0f, 300f] },
    };

    // Six slots of 100 on a graph 600 wide; a crown goes at the right edge of the entry that changed the lead.
    [Theory]
    [MemberData(nameof(Leads))]
    public void ACrownMarksEachSlotWhereTheLeadChanges((int, int)[] points, string[] colours, float[] xs)
    {
        // The page is opened on an empty record, so the marks found later come from the binding at
        // 600 wide.
        QRWElement graph = ScorePage(Record()).FindChild("ScoreBar", true)!;

        Rebind(graph, 600f, Record(Scores(points).ToArray()));

        List<QRWElement> crowns = Marks(graph, "BattleAnalysisCrown");
        Assert.Equal(colours, crowns.Select(Hex));
        Assert.Equal(xs, crowns.Select(c => c.X));
        // Crowns stand one crown height below the graph's bottom line at -110, clear of the bars.
        Assert.All(crowns, c => Assert.Equal(-110f - c.Height, c.Y));
        Assert.Equal(6, Marks(graph, "BattleAnalysisColorBar").Count);
    }

    /// <summary>
    /// In the last row the first pair is drawn, "9x" ends the drawing, and the readable 700 after
    /// it gets no bar: four entries, two bars.
    /// </summary>
    public static TheoryData<BattleTimeLineEvent[], int> BrokenScores() => new()
    {
        { [], 0 },
        { [At(0f, "score", "player", "1000")], 0 },
        { [.. Scores((1000, 900)), At(3f, "score", "player", "9x"), At(3f, "score", "opponent", "700")], 2 },
    };

    [Theory]
    [MemberData(nameof(BrokenScores))]
    public void FewerThanTwoEntriesLeaveTheGraphEmptyAndAnUnreadableNumberStopsIt(BattleTimeLineEvent[] entries,
        int bars)
    {
        QRWElement graph = ScorePage(Record(entries)).FindChild("ScoreBar", true)!;

        Assert.Equal(bars, Marks(graph, "BattleAnalysisColorBar").Count);
        // An unreadable number ends the drawing quietly; it must not surface as a script error.
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// Both graphs take their scale from the starting values, here 0, so the later 300 points and
    /// 0.5 charge don't raise it. Nothing can be divided by such a top, and the bars must stay at
    /// the bottom: -110 for the points, -80 for the battery.
    /// </summary>
    [Fact]
    public void AGraphWhoseTopIsZeroDrawsOnTheBottomLineWithoutCrowns()
    {
        var battery = new[] { At(0f, "batteryLevel", "0"), At(3f, "batteryLevel", "0.5") };
        QRWElement page = ScorePage(Record([.. Scores((0, 0), (0, 300)), .. battery]));
        QRWElement points = page.FindChild("ScoreBar", true)!, levels = page.FindChild("BatteryLevel", true)!;

        Assert.All(Marks(points, "BattleAnalysisColorBar"), b => Assert.Equal(-110f, b.Y));
        Assert.Empty(Marks(points, "BattleAnalysisCrown"));
        Assert.Equal("0", Text(points, "maxScore"));
        Assert.All(Marks(levels, "BattleAnalysisColorBar"), b => Assert.Equal((0f, -80f), (b.Height, b.Y)));
        Assert.Equal("0%", Text(levels, "maxScore"));
    }

    [Fact]
    public void TheBatteryGraphDrawsWithThePageAndSixtyBarsOnSixHundredAreTenWide()
    {
        // The levels fall by 0.005 a step, from 0.9 to 0.9 - 59 × 0.005 = 0.605, and the last
        // reading is at 59 × 3 = 177 s. The invariant culture keeps the decimal point the timeline
        // uses.
        BattleTimeLineEvent[] levels = Enumerable.Range(0, 60)
            .Select(i => At(i * 3f, "batteryLevel", (0.9 - i * 0.005).ToString("0.####", System.Globalization.CultureInfo.InvariantCulture)))
            .ToArray();
        BattleModel battle = Record(levels);
        QRWElement graph = ScorePage(battle).FindChild("BatteryLevel", true)!;
        Assert.Equal(60, Marks(graph, "BattleAnalysisColorBar").Count);

        Rebind(graph, 600f, battle);

        List<QRWElement> bars = Marks(graph, "BattleAnalysisColorBar");
        // Still 60 and not 120: binding again replaces the old bars.
        Assert.Equal(60, bars.Count);
        Assert.All(bars, b => Assert.Equal(10f, b.Width, 3));
        // Battery bars are placed by their centre, so the first is at -300 + 10 / 2 = -295,
        // whereas a points bar has its X at the slot's left edge.
        Assert.Equal(-295f, bars[0].X, 3);
        // The first bar is the full 160, rising from the bottom edge; the last is at its share of the first level.
        Assert.Equal((160f, 0f), (bars[0].Height, bars[0].Y));
        // The last bar is 160 × 0.605 / 0.9, about 107.56 high. Half of that above the bottom edge
        // at -80 puts its centre at about -26.22.
        Assert.Equal(160f * (0.9f - 59 * 0.005f) / 0.9f, bars[^1].Height, 2);
        Assert.Equal(bars[^1].Height / 2f - 80f, bars[^1].Y, 3);
        Assert.Equal(("90%", "60.5%", "177s"),
            (Text(graph, "maxScore"), Text(graph, "minScore"), Text(graph, "totalDuration")));
        Assert.Empty(_world.Errors);
    }
}
