namespace Zarn.Tests.desktop;

/// <summary>
/// The battle history and the analysis of its won 180 s fixture battle, in a virtual display: each scene opens its
/// screen over the main menu and ends the run itself 1.5 s later at 1/60 s a frame, with its screenshot. Regions are
/// in window pixels (1280 × 720; the 1024 × 760 layout shows 970 wide, centred).
/// </summary>
public sealed class BattleAnalysisScreenshotTests : IDisposable
{
    // Frames enough for a slow start-up; the scenes end the run at their moment.
    private const int FrameBound = 3000;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-analysis-ui-" + Guid.NewGuid().ToString("N"));

    private ScreenshotPixels Shoot(string scene) => ScreenshotPixels.Shoot(_folder, scene, FrameBound);

    private static bool Blue((int R, int G, int B) p) => p.B > p.R + 60 && p.B > p.G + 30;
    private static bool Red((int R, int G, int B) p) => p.R > p.G + 60 && p.R > p.B + 60;
    private static bool Green((int R, int G, int B) p) => p.G > p.R + 60 && p.G > p.B + 60;
    private static bool Grey((int R, int G, int B) p) =>
        p.R > 60 && Math.Abs(p.R - p.G) < 10 && Math.Abs(p.G - p.B) < 10;
    private static bool Yellow((int R, int G, int B) p) => p.R > 200 && p.G > 170 && p.B < 120;

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c) =>
        Math.Abs(p.R - c.R) < 12 && Math.Abs(p.G - c.G) < 12 && Math.Abs(p.B - c.B) < 12;

    [XvfbFact]
    public void TheScorePageDrawsBothSidesPointsItsCrownsAndTheBatteryGraph()
    {
        ScreenshotPixels shot = Shoot("BattleAnalysisScoreCheck");

        // The points graph: both sides' bars, half see-through, over the graph's dark face.
        Assert.True(shot.Count(300, 140, 1058, 355, Blue) > 1000, "the player's points");
        Assert.True(shot.Count(300, 140, 1058, 355, Red) > 1000, "the opponent's points");
        // The crowns below it, opaque: the player's first, the opponent's lead, the player's again.
        Assert.True(shot.Count(290, 358, 1060, 382, p => Near(p, (0, 128, 255))) > 100, "the player's crowns");
        Assert.True(shot.Count(290, 358, 1060, 382, p => Near(p, (255, 0, 0))) > 40, "the opponent's crown");
        // The battery graph rises from its bottom edge nearly to its top across its whole width.
        Assert.True(shot.Count(300, 470, 1058, 608, Grey) > 700 * 120, "the battery bars");
        Assert.False(Grey(shot.Pixel(1050, 462)), "the last battery bar stops below the top");
    }

    [XvfbFact]
    public void TheTimelinePageDrawsItsStripsAndTheGreyKillMapWithColouredCircles()
    {
        ScreenshotPixels shot = Shoot("BattleAnalysisTimelineCheck");

        // The figure rows, tinted.
        Assert.True(shot.Count(235, 130, 630, 350, p => Near(p, (192, 211, 217))) > 40_000, "the figure rows");
        // The view strip is mostly first-person green; the kill and fire strips hold green and red marks.
        Assert.True(shot.Count(338, 393, 1056, 429, Green) > 500 * 30, "the first-person views");
        Assert.True(shot.Count(338, 393, 1056, 429, Red) > 300, "the death camera view");
        Assert.True(shot.Count(338, 478, 1056, 514, Green) > 1000, "the kills");
        Assert.True(shot.Count(338, 478, 1056, 514, Red) > 100, "the player's death");
        Assert.True(shot.Count(338, 563, 1056, 600, Green) > 1500, "the hits given");
        Assert.True(shot.Count(338, 563, 1056, 600, Red) > 500, "the hits taken");
        // The map in greys, its ground and both bases alike, with the kills' circles in colour.
        Assert.True(shot.Count(716, 156, 1019, 306, Grey) > 20_000, "the greyscale map");
        Assert.True(shot.Count(716, 156, 1019, 306, Blue) == 0, "the blue base in colour");
        Assert.True(shot.Count(750, 175, 778, 288, Grey) > 28 * 100, "the blue base's place in grey");
        Assert.True(shot.Count(716, 156, 1019, 306, Green) > 200, "the kills' circles");
        Assert.True(shot.Count(716, 156, 1019, 306, Red) > 30, "the death's circle");
    }

    [XvfbFact]
    public void TheUnitsPageDrawsTheUnitBarsAndTheMostValuableBadges()
    {
        ScreenshotPixels shot = Shoot("BattleAnalysisUnitsCheck");

        // Life marks in blue and death marks in red on the bars' strips.
        Assert.True(shot.Count(450, 150, 945, 312, Blue) > 8000, "the units' lives");
        Assert.True(shot.Count(450, 150, 945, 312, Red) > 1500, "the units' deaths");
        // Two units tie for the best score: two badges over the second and third icons, none over the others.
        Assert.True(shot.Count(395, 318, 545, 360, Yellow) > 1500, "the second unit's badge");
        Assert.True(shot.Count(565, 318, 715, 360, Yellow) > 1500, "the third unit's badge");
        Assert.True(shot.Count(225, 318, 375, 360, Yellow) < 50, "no badge for the first unit");
        Assert.True(shot.Count(735, 318, 1055, 360, Yellow) < 50, "no badge for the last two");
        // The own team's button lit, the other's grey.
        Assert.True(shot.Count(445, 115, 628, 155, Blue) > 4000, "the own team's button");
        Assert.True(shot.Count(652, 115, 836, 155, p => Near(p, (138, 143, 153))) > 4000, "the opponent's button");
    }

    [XvfbFact]
    public void TheHistoryShowsAColumnOfTilesNewestFirstInTheirResultsColours()
    {
        ScreenshotPixels shot = Shoot("BattleAnalysisCheck");

        // The won battle on top, the lost one below it, the drawn practice battle last.
        Assert.True(shot.Count(300, 160, 520, 190, p => Near(p, (62, 183, 255))) > 3000, "the victory's tile");
        Assert.True(shot.Count(300, 255, 520, 285, p => Near(p, (255, 86, 86))) > 3000, "the defeat's tile");
        Assert.True(shot.Count(300, 350, 520, 380, p => Near(p, (187, 187, 187))) > 3000, "the draw's tile");
        // Each tile's opponent deck: five small cards in a row.
        Assert.True(shot.Count(300, 200, 530, 222, p => !Near(p, (62, 183, 255))) > 500, "the deck row");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
