namespace Zarn.Tests.desktop;

/// <summary>The framework's debug tools as a developer sees them, in the build with cheats.</summary>
public sealed class DebugToolPictureTests : IDisposable
{
    // The immediate layer's button fill.
    private static readonly (int R, int G, int B) ButtonFill = (46, 107, 150);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-tools-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) < 12 && Math.Abs(a.G - b.G) < 12 && Math.Abs(a.B - b.B) < 12;

    [XvfbFact]
    public void TheFontTesterShowsItsRowsAndALevelOfFrenchKeysOverItsWindow()
    {
        string shot = Path.Combine(_folder, "tester.png");
        (int exitCode, string output) = XvfbRun.Run(CheatsBuild.Program, "--font-tester", "FRENCH", "--input",
            Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "font-tester.input"),
            "--screenshot", shot + "@90", "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, output);
        var pixels = new ScreenshotPixels(shot);
        // The top row's three wide buttons, then the level's buttons down the left edge.
        Assert.True(pixels.Count(0, 0, 790, 80, p => Near(p, ButtonFill)) > 40_000, "the top row is not shown");
        Assert.True(pixels.Count(0, 130, 100, 600, p => Near(p, ButtonFill)) > 10_000, "the key list is not shown");
        Assert.True(pixels.Count(400, 130, 1280, 560, p => Near(p, ButtonFill)) < 2_000,
            "the list spreads over the test window");
    }
}
