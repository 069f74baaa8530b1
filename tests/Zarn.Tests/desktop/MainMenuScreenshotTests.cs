namespace Zarn.Tests.desktop;

/// <summary>
/// The start-up's screens under Xvfb (--scene MainMenuCheck): the main menu over its background, drawn by the
/// window toolkit from the shipped layouts. On 1280 × 720 the layout (760 high) shows 0.947 pixels per unit: the
/// title band (640 × 140 at y 250) covers x 337–943, y 57–189.
/// </summary>
public sealed class MainMenuScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-menu-" + Guid.NewGuid().ToString("N"));
    private int _width;
    private int _channels;
    private byte[] _pixels = Array.Empty<byte>();

    [XvfbFact]
    public void TheMainMenuShowsItsTitleOverItsBackground()
    {
        string shot = Path.Combine(_folder, "menu.png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--frames", "60", "--screenshot", shot, "--data", Path.Combine(_folder, "data"),
            "--scene", "MainMenuCheck");
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        (_width, _, _channels, _pixels) = PngPixels.Read(shot);

        // The background ("2A4D7A") fills the screen around the menu; the splash is gone.
        AssertNear(Pixel(100, 600), 42, 77, 122);
        AssertNear(Pixel(1200, 400), 42, 77, 122);
        AssertNear(Pixel(640, 500), 42, 77, 122);
        // The band ("1B2F4D") draws above the background, the title's light text on it.
        AssertNear(Pixel(350, 70), 27, 47, 77);
        AssertNear(Pixel(930, 180), 27, 47, 77);
        AssertNear(Pixel(330, 70), 42, 77, 122);
        Assert.True(Count(337, 57, 943, 189, p => p.R > 200 && p.G > 160) > 50, "title text");
        Assert.Equal(0, Count(0, 200, 1280, 720, p => p.R > 200 && p.G > 160));
    }

    private (int R, int G, int B) Pixel(int x, int y)
    {
        int at = (y * _width + x) * _channels;
        return (_pixels[at], _pixels[at + 1], _pixels[at + 2]);
    }

    private int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (match(Pixel(x, y))) count++;
            }
        }
        return count;
    }

    private static void AssertNear((int R, int G, int B) actual, int r, int g, int b)
    {
        bool near = Math.Abs(actual.R - r) <= 6 && Math.Abs(actual.G - g) <= 6 && Math.Abs(actual.B - b) <= 6;
        Assert.True(near, $"Expected about ({r}, {g}, {b}), found {actual}.");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
