namespace Zarn.Tests.desktop;

/// <summary>
/// A shot of the flight and sweep check (--scene ServiceFlightsCheck) at frame 22: on 1280 × 720 one layout unit
/// is one pixel; the coins bar covers x 80–300, y 82–138, the green button x 940–1140, y 540–620, the blue card
/// x 190–890, y 300–460 with an 8-pixel darker frame, all over a "303030" background.
/// </summary>
public sealed class ServiceFlightsScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-flights-" + Guid.NewGuid().ToString("N"));

    private static bool Coin((int R, int G, int B) p) => p.R > 230 && p.G is > 180 and < 235 && p.B < 110;

    [XvfbFact]
    public void CoinsFlyTheCurveTowardTheButtonWhileTheStreakCrossesTheMiddleOfTheCard()
    {
        ScreenshotPixels shot = Shot(22);

        ScreenshotPixels.AssertNear(shot.Pixel(640, 680), (48, 48, 48));
        ScreenshotPixels.AssertNear(shot.Pixel(1120, 610), (47, 168, 79));
        ScreenshotPixels.AssertNear(shot.Pixel(860, 320), (40, 90, 200));
        ScreenshotPixels.AssertNear(shot.Pixel(194, 320), (20, 40, 110));
        // Icons between the bar and the button, at least three of them (44 × 44 each), none yet on the bar's right.
        int flying = shot.Count(0, 140, 940, 720, Coin);
        Assert.True(flying > 3 * 44 * 44, $"{flying} coin pixels along the path");
        Assert.Equal(0, shot.Count(310, 0, 1280, 140, Coin));
        // The streak: a narrow glint added to the card's blue across its top rows, brightest at its core and
        // fading at its edges, its centre in the middle part of the card.
        var lit = new List<int>();
        int brightest = 0;
        for (int x = 200; x < 880; x++)
        {
            (int r, int _, int b) = shot.Pixel(x, 315);
            if (r > 60 && b > 220) lit.Add(x);
            brightest = Math.Max(brightest, r);
        }
        Assert.InRange(lit.Count, 12, 40);
        Assert.InRange(lit.Average(), 330.0, 750.0);
        Assert.True(brightest > 160, $"the glint's core reaches red {brightest} over the card's 40");
        Assert.True(shot.Pixel(lit.Min(), 315).R < brightest, "the glint fades at its edge");
    }

    private ScreenshotPixels Shot(int frames)
    {
        string shot = Path.Combine(_folder, $"flights{frames}.png");
        string[] args = ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", shot, "--data", Path.Combine(_folder, "data"), "--scene", "ServiceFlightsCheck"];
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
