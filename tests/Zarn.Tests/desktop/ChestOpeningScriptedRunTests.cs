using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// A whole chest opening under Xvfb: a tap on the unlocked slot of the prepared "chest-seven" save and taps through
/// its seven loots (chest-opening.input, a frame a 60th of a second, the chest opening on frame 40), and a replay
/// from its check scene (chest-replay.input). At 0.947 pixels per layout unit the chest drops in from the top
/// around x 560 and comes to rest around (640, 417); a loot card stands on x 470–810, rows 95–548, a unit card's
/// bar below it on rows 672–684; the top light spans the top rows and the light rays fall from the middle; the
/// debriefing's first row of six sits on rows 265–455, its seventh item alone below, on rows 503–690 around x 665.
/// </summary>
public sealed class ChestOpeningScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) Background = (14, 24, 48);
    private static readonly (int R, int G, int B) ChestBody = (192, 200, 208);
    private static readonly (int R, int G, int B) FullBar = (134, 255, 0);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-chest-opening-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ChestOpeningScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", name);

    private List<ScreenshotPixels> Run(string[] switches, params int[] frames)
    {
        string Shot(int frame) => Path.Combine(_folder, frame.ToString(CultureInfo.InvariantCulture) + ".png");
        var args = new List<string>(switches);
        foreach (int frame in frames)
        {
            args.AddRange(["--screenshot", Shot(frame) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
        return [.. frames.Select(f => new ScreenshotPixels(Shot(f)))];
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c, int within = 10) =>
        p => Math.Abs(p.R - c.R) <= within && Math.Abs(p.G - c.G) <= within && Math.Abs(p.B - c.B) <= within;

    private static bool Drawn((int R, int G, int B) p) =>
        Math.Abs(p.R - Background.R) + Math.Abs(p.G - Background.G) + Math.Abs(p.B - Background.B) > 40;

    private static bool IsCardPanel((int R, int G, int B) p) =>
        p.R > 150 && Math.Abs(p.R - p.G) <= 4 && Math.Abs(p.G - p.B) <= 4;

    // The mean colour of a region, every other pixel.
    private static (int R, int G, int B) Mean(ScreenshotPixels shot, int x0, int y0, int x1, int y1)
    {
        (long r, long g, long b, long n) = (0, 0, 0, 0);
        for (int y = y0; y <= y1; y += 2)
        {
            for (int x = x0; x <= x1; x += 2)
            {
                (int pr, int pg, int pb) = shot.Pixel(x, y);
                (r, g, b, n) = (r + pr, g + pg, b + pb, n + 1);
            }
        }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    private static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [XvfbFact]
    public void AWholeOpeningDropsTheChestShowsTheCardsTheLegendaryLightsAndADebriefingOfTwoRows()
    {
        List<ScreenshotPixels> shots = Run(
            ["--input", Script("chest-opening.input"), "--data", _saves.CopyOf(PreparedSaves.ChestSeven, _folder)],
            48, 448, 490, 499, 1360);
        (ScreenshotPixels intro, ScreenshotPixels unit, ScreenshotPixels legendary, ScreenshotPixels later,
            ScreenshotPixels debriefing) = (shots[0], shots[1], shots[2], shots[3], shots[4]);

        // 0.13 s in, the chest is still high on its way down, nowhere near where it comes to rest.
        Assert.True(intro.Count(440, 0, 700, 200, Near(ChestBody)) > 3000, "the chest dropping in");
        Assert.Equal(0, intro.Count(540, 330, 740, 520, Near(ChestBody)));

        Assert.True(unit.Count(480, 110, 800, 540, IsCardPanel) > 50_000, "the unit card's panel");
        Assert.True(unit.Count(390, 672, 890, 684, Near(FullBar, 30)) > 3000, "its bar, full for an upgrade");

        // The legendary card's rays and top light run through the rainbow: two shots 0.15 s apart differ.
        (int R, int G, int B) top = Mean(legendary, 300, 40, 1000, 200), ray = Mean(legendary, 520, 480, 760, 700);
        Assert.True(Distance(top, Background) > 60, $"the top light is lit: {top}");
        Assert.True(Distance(top, Mean(later, 300, 40, 1000, 200)) > 60, "the top light's colour changes");
        Assert.True(Distance(ray, Mean(later, 520, 480, 760, 700)) > 30, "the rays' colour changes");

        int[][] firstRow = [[223, 368], [369, 521], [540, 642], [685, 789], [808, 958], [978, 1081]];
        foreach (int[] item in firstRow)
        {
            // An empty frame draws under 1,000 pixels; the gem, cut with clear corners, about 2,600.
            Assert.True(debriefing.Count(item[0], 305, item[1], 440, Drawn) > 2000, $"the item on x {item[0]}");
        }
        Assert.True(debriefing.Count(590, 503, 740, 690, Drawn) > 3000, "the second row's item");
        Assert.True(debriefing.Count(240, 480, 560, 700, Drawn) < 4000, "the second row holds one item only");
        Assert.True(debriefing.Count(200, 235, 430, 262, p => p.R > 200 && p.G > 200 && p.B > 200) > 300,
            "\"You've earned\"");
    }

    [XvfbFact]
    public void AReplayShowsItsOverlayAndEndsWithoutYouVeEarned()
    {
        List<ScreenshotPixels> shots = Run(
            ["--scene", "ChestReplayCheck", "--input", Script("chest-replay.input"), "--data",
                Path.Combine(_folder, "replay")],
            260, 660);

        foreach (ScreenshotPixels shot in shots)
        {
            Assert.True(shot.Count(200, 18, 1080, 76, Near((90, 26, 110), 30)) > 20_000, "the replay band");
            Assert.True(shot.Count(560, 25, 720, 60, p => p.R > 230 && p.G < 120 && p.B > 180) > 200, "\"REPLAY\"");
        }
        Assert.True(shots[1].Count(200, 235, 430, 262, p => p.R > 200 && p.G > 200 && p.B > 200) < 20,
            "\"You've earned\" shows in a replay");
        Assert.True(shots[1].Count(223, 265, 1081, 455, Drawn) > 8000, "the replay's debriefing items");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
