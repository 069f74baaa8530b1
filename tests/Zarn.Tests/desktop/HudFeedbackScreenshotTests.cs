namespace Zarn.Tests.desktop;

/// <summary>
/// The first-person HUD's feedback check scene on the 1280 × 720 window (35 of 100 hit points, a body-shot
/// marker, two damage numbers, a marker for a shot from the left, the kill bar and the kill feed), checked by the
/// colours of their regions. The damage numbers land at random above the reticle, so their region is wide.
/// </summary>
public sealed class HudFeedbackScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Damage = (255, 89, 64);
    private static readonly (int R, int G, int B) KillCount = (255, 217, 51);
    private static readonly (int R, int G, int B) KillBar = (117, 17, 20);
    private static readonly (int R, int G, int B) Marker = (232, 37, 27);
    private static readonly (int R, int G, int B) Green = (0, 255, 0);
    private static readonly (int R, int G, int B) Blue = (38, 165, 255);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-hudfb-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheFirstPersonHudShowsHitPointsMarkersNumbersAndTheKillBar()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "HudFeedbackCheck");

        Assert.True(shot.Count(142, 673, 222, 687, Near(Green, 8)) > 1000, "hit-point fill up to 35 %");
        Assert.True(shot.Count(250, 673, 378, 687, Near(Green, 60)) == 0, "no fill beyond 35 %");
        Assert.True(shot.Count(200, 642, 240, 662, White) > 60, "the number 35");
        Assert.True(shot.Count(604, 350, 614, 370, p => p.R > 150) > 10, "the spread circle's left edge");
        Assert.True(shot.Count(624, 344, 634, 354, White) > 10, "the hit marker's upper-left stroke");
        Assert.True(shot.Count(540, 225, 740, 305, Near(Damage, 30)) > 150, "two floating damage numbers");
        Assert.True(shot.Count(600, 295, 680, 340, Near(KillCount, 30)) > 200, "the kill count");
        Assert.True(shot.Count(440, 172, 600, 228, Near(KillBar, 12)) > 8000, "the kill bar's backing");
        Assert.True(shot.Count(600, 195, 680, 228, White) > 100, "the points taken");
        Assert.True(shot.Count(530, 300, 542, 420, Near(Marker, 20)) > 1300, "a marker left of the reticle");
        Assert.True(shot.Count(1050, 118, 1120, 140, Near(Blue, 10)) > 150, "the killer's name in the feed");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool White((int R, int G, int B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c, int tolerance)
        => p => Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance
            && Math.Abs(p.B - c.B) <= tolerance;
}
