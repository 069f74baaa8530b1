namespace Zarn.Tests.desktop;

/// <summary>
/// The bloom check: on black, a white panel (x 365–523, y 281–438) above the bloom's threshold and a grey one
/// (x 757–914) below it. Bloom spreads light past the white panel's edges and leaves the grey one's alone.
/// </summary>
public sealed class BloomScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-bloom-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void OnlyThePanelBrighterThanTheThresholdGlowsPastItsEdges()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "BloomCheck");

        const int band = 8 * 100;
        Assert.Equal(band, shot.Count(355, 320, 363, 420, p => p.R >= 15 && p.R == p.G && p.G == p.B));
        Assert.Equal(band, shot.Count(400, 270, 500, 278, p => p.R >= 15));
        Assert.Equal(0, shot.Count(747, 320, 755, 420, p => p.R > 4 || p.G > 4 || p.B > 4));
        Assert.Equal(0, shot.Count(0, 0, 100, 100, p => p.R > 4 || p.G > 4 || p.B > 4));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
