namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the authored widget check window (--scene WidgetCheck; one layout unit per pixel, origin at the centre)
/// in a virtual display and reads each widget's region: the label, the image, the half-filled bar, the toggle, the
/// masked password, the referenced window and the 3D view's cube.
/// </summary>
public sealed class WidgetScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-widgets-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void EveryWidgetOfTheAuthoredWindowDrawsInItsPlace()
    {
        string shot = Path.Combine(_folder, "widgets.png");
        string[] args = ["--frames", "10", "--screenshot", shot, "--data", Path.Combine(_folder, "data"),
            "--scene", "WidgetCheck"];
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        _shot = new ScreenshotPixels(shot);

        Assert.True(Count(130, 75, 350, 135, p => p.R > 200 && p.G > 200 && p.B < 60) > 300, "yellow label");
        // The picture's swatch fills the top-left of the 200 × 100 image (x 140–340, y 210–310).
        AssertNear(Pixel(196, 238), 47, 123, 216);
        AssertNear(Pixel(320, 300), 0, 0, 0);
        // The bar (x 440–840, y 240–280) is green up to its middle, then its dark backing.
        AssertNear(Pixel(460, 260), 0, 255, 0);
        AssertNear(Pixel(630, 260), 0, 255, 0);
        AssertNear(Pixel(660, 260), 41, 41, 46);
        AssertNear(Pixel(990, 260), 255, 255, 255);
        // The password (x 440–840, y 385–455) shows stars on its backing, not the typed letters' width.
        AssertNear(Pixel(460, 445), 41, 41, 46);
        int stars = Count(440, 385, 840, 455, p => p.R > 220 && p.G > 220 && p.B > 220);
        Assert.InRange(stars, 100, 3000);
        Assert.Equal(0, Count(440, 385, 560, 455, p => p.R > 220 && p.G > 220 && p.B > 220));
        AssertNear(Pixel(990, 420), 255, 0, 255);
        Assert.True(Count(120, 400, 360, 640, p => p.R > 200 && p.G > 100 && p.G < 180 && p.B < 90) > 2000,
            "the orange cube of the 3D view");
    }

    private (int R, int G, int B) Pixel(int x, int y) => _shot.Pixel(x, y);

    private int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match) =>
        _shot.Count(x0, y0, x1, y1, match);

    private static void AssertNear((int R, int G, int B) actual, int r, int g, int b) =>
        ScreenshotPixels.AssertNear(actual, (r, g, b));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
