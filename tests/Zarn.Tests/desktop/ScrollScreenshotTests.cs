namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the scroll check (--scene ScrollCheck: a 400 × 600 clipped area at the window's centre, rows of 60 from
/// 10,000, scrolled to row 5000) in a virtual display and reads the rows' bands: even rows are yellow, odd cyan.
/// </summary>
public sealed class ScrollScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-scroll-" + Guid.NewGuid().ToString("N"));
    private int _width;
    private int _channels;
    private byte[] _pixels = Array.Empty<byte>();

    [XvfbFact]
    public void TheLongListDrawsItsMiddleRowsInsideTheClip()
    {
        string shot = Path.Combine(_folder, "scroll.png");
        string[] args = ["--frames", "10", "--screenshot", shot, "--data", Path.Combine(_folder, "data"),
            "--scene", "ScrollCheck"];
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        (_width, _, _channels, _pixels) = PngPixels.Read(shot);

        // Row 5000 (even) lands at y 390–450 of the screen, row 5001 below it, row 4999 above.
        Assert.True(Yellow(395, 445) > 500 && Cyan(395, 445) == 0, "row 5000 in yellow");
        Assert.True(Cyan(455, 505) > 500 && Yellow(455, 505) == 0, "row 5001 in cyan");
        Assert.True(Cyan(335, 385) > 500, "row 4999 in cyan");
        // Nothing is drawn past the clip's lower edge (y 660), where row 5005 would start.
        Assert.Equal(0, Yellow(662, 720) + Cyan(662, 720));
    }

    private int Yellow(int y0, int y1) => Count(440, y0, 840, y1, p => p.R > 200 && p.G > 200 && p.B < 60);

    private int Cyan(int y0, int y1) => Count(440, y0, 840, y1, p => p.R < 60 && p.G > 200 && p.B > 200);

    private int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int at = (y * _width + x) * _channels;
                if (match((_pixels[at], _pixels[at + 1], _pixels[at + 2]))) count++;
            }
        }
        return count;
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
