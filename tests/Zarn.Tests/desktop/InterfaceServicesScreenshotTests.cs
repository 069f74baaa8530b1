namespace Zarn.Tests.desktop;

/// <summary>
/// Shots of the interface services check (--scene InterfaceServicesCheck) at frames 30 and 60: on 1280 × 720 one
/// layout unit is one pixel; the button covers x 240–440, y 210–310, the coins bar x 530–750, y 232–288 (its
/// number right of the icon), the panel x 790–1090, y 410–610, all over a "303030" background.
/// </summary>
public sealed class InterfaceServicesScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-services-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void AButtonMidPulseACountingBarAndAHalfFadedPanelShowOverTheBackground()
    {
        ScreenshotPixels early = Shot(30);
        ScreenshotPixels late = Shot(60);

        ScreenshotPixels.AssertNear(late.Pixel(100, 600), (48, 48, 48));
        // Half of the white panel over the background.
        ScreenshotPixels.AssertNear(late.Pixel(940, 510), (152, 152, 152));
        // The orange button on its way to blue: neither colour yet.
        (int r, _, int b) = late.Pixel(340, 260);
        Assert.True(r is > 30 and < 225 && b is > 30 and < 225, $"button mid-pulse: {late.Pixel(340, 260)}");
        // The bar's frame and icon from the shipped widget, its number changing between the shots.
        ScreenshotPixels.AssertNear(late.Pixel(740, 280), (20, 35, 58));
        ScreenshotPixels.AssertNear(late.Pixel(550, 260), (255, 210, 63));
        Assert.True(late.Count(590, 240, 730, 280, p => p.R > 200 && p.G > 200 && p.B > 200) > 50, "bar number");
        int changed = 0;
        for (int y = 240; y < 280; y++)
        {
            for (int x = 590; x < 730; x++)
            {
                if (Math.Abs(early.Pixel(x, y).R - late.Pixel(x, y).R) > 100) changed++;
            }
        }
        Assert.True(changed > 30, $"the bar's number changed in {changed} pixels");
    }

    private ScreenshotPixels Shot(int frames)
    {
        string shot = Path.Combine(_folder, $"services{frames}.png");
        string[] args = ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", shot, "--data", Path.Combine(_folder, "data"), "--scene", "InterfaceServicesCheck"];
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return new ScreenshotPixels(shot);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
