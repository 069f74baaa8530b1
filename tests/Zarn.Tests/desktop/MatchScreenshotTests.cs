using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// A ranked search that nobody answers under Xvfb (--scene MatchCheck): the battle page waits with only its
/// cancel button (360 × 100 online button hidden at x 469–811, y 275–369; cancel button at x 507–773,
/// y 436–512), then once the search gives up the offline battle holds at the first camera of its intro, which
/// looks at the enemy's base from the blue player's side: the intro's logo (y 320, its first moment, before
/// the cards come in), red objectives in front, the blue side's ground far off. Both pictures are taken on what
/// the game logs (the search started, the intro reached): the waiting page in a run whose search waits ten
/// minutes, so however slowly a loaded machine plays its frames the search is still waiting when it is shot.
/// </summary>
public sealed class MatchScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-match-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheSearchWaitsWithItsCancelButtonThenTheOfflineFallBackOpensTheIntroOverTheArena()
    {
        // The cancel button has slid in by the 60th frame after the search started.
        ScreenshotPixels waiting = Shoot("waiting", "0 wait-log Normal.OnMatchMakingStarted", 60, "600");
        Assert.True(waiting.Count(480, 285, 800, 360, IsWhite) < 50, "the online button is hidden");
        Assert.True(waiting.Count(520, 445, 760, 505, IsGreyOrWhite) > 12000, "the cancel button is shown");
        ScreenshotPixels.AssertNear(waiting.Pixel(640, 320), waiting.Pixel(100, 600), (640, 320));

        ScreenshotPixels intro = Shoot("intro", "0 wait-log GameState change to INTRO", 20, null);
        // The logo as it shows 20 frames in: still near the start of its grow-in from three tenths of its size.
        Assert.True(intro.Count(560, 20, 720, 80, IsLogoYellow) > 120, "the intro's logo");
        int blueFar = intro.Count(0, 0, 1280, 360, IsBlue), blueNear = intro.Count(0, 360, 1280, 720, IsBlue);
        int redFar = intro.Count(0, 0, 1280, 360, IsRed), redNear = intro.Count(0, 360, 1280, 720, IsRed);
        string counts = $"blue {blueFar} far, {blueNear} near; red {redFar} far, {redNear} near";
        // The intro opens on the enemy's base: its red objectives in front, the blue side's ground far off.
        Assert.True(redNear > 5000 && blueNear < 50, "red objectives in front: " + counts);
        Assert.True(blueFar > 500, "the blue side beyond: " + counts);
        Assert.True(intro.Count(480, 285, 800, 360, IsWhite) < 50, "the menu is gone");
    }

    private static bool IsWhite((int R, int G, int B) p) => p.R > 240 && p.G > 240 && p.B > 240;

    private static bool IsLogoYellow((int R, int G, int B) p) => p.R > 230 && p.G is > 180 and < 235 && p.B < 110;

    // The cancel button's grey face and white text, never the page's blue.
    private static bool IsGreyOrWhite((int R, int G, int B) p) =>
        p.R > 110 && Math.Abs(p.R - p.G) < 20 && Math.Abs(p.R - p.B) < 30;

    private static bool IsBlue((int R, int G, int B) p) => p.B > 150 && p.B > p.R + 80 && p.B > p.G + 50;

    private static bool IsRed((int R, int G, int B) p) => p.R > p.G + 80 && p.R > p.B + 80;

    // A run of the check scene shot a number of frames after the script's one wait has been met.
    private ScreenshotPixels Shoot(string name, string wait, int frame, string? searchWaitSeconds)
    {
        Directory.CreateDirectory(_folder);
        string script = Path.Combine(_folder, name + ".input"), shot = Path.Combine(_folder, name + ".png");
        File.WriteAllLines(script, [wait]);
        var args = new List<string>
        {
            "--input", script, "--screenshot", shot + "@" + frame.ToString(CultureInfo.InvariantCulture),
            "--data", Path.Combine(_folder, "data-" + name), "--scene", "MatchCheck", "--log",
        };
        if (searchWaitSeconds != null) args.AddRange(["--search-wait", searchWaitSeconds]);
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return new ScreenshotPixels(shot);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
