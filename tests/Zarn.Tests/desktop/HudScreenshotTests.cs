namespace Zarn.Tests.desktop;

/// <summary>
/// The battle HUD's check scenes on the 1280 × 720 window: the top band at START (points bars, names, clock,
/// leader crown) and the overtime messages, checked by the colours of their regions.
/// </summary>
public sealed class HudScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Blue = (38, 165, 255);
    private static readonly (int R, int G, int B) Red = (255, 0, 0);
    private static readonly (int R, int G, int B) Orange = (255, 136, 0);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-hud-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheTopBandShowsBothSidesPointsTheClockAndTheLeaderCrown()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "HudCheck");

        // The blue bar is full; the red one shows 600 of 1000 from its outer edge (its white trail may be moving).
        Assert.True(shot.Count(205, 26, 340, 46, Near(Blue)) > 2400, "full blue bar");
        Assert.True(shot.Count(940, 26, 1075, 46, Near(Red)) > 2400, "red bar's fill");
        Assert.True(shot.Count(705, 26, 845, 46, Near(Red)) < 20, "red bar empty towards the middle");
        Assert.True(shot.Count(600, 14, 680, 56, White) > 300, "clock digits");
        Assert.True(shot.Count(200, 60, 330, 84, White) > 150, "local player's name");
        // A crown, not a block: a full band under points with gaps between them.
        Assert.True(shot.Count(630, 80, 650, 87, Near(Blue)) > 120, "blue leader crown's band");
        Assert.True(shot.Count(638, 68, 642, 75, Near(Blue)) > 12, "the crown's middle point");
        Assert.True(shot.Count(634, 68, 638, 75, Near(Blue)) < 3, "a gap between the crown's points");
        Assert.True(shot.Count(400, 250, 880, 330, White) < 20, "no big message");
    }

    [XvfbFact]
    public void OvertimeShowsItsLineInOrangeWithoutTagsAndTheBigHurryUp()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "HudOvertimeCheck");

        Assert.True(shot.Count(560, 130, 720, 166, Near(Orange)) > 600, "orange OVERTIME line");
        Assert.True(shot.Count(300, 125, 980, 170, White) < 5, "no mark-up shown as text");
        Assert.True(shot.Count(400, 250, 880, 330, Grey) > 4000, "the big HURRY UP half faded in");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool White((int R, int G, int B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    private static bool Grey((int R, int G, int B) p)
        => p.R > 90 && Math.Abs(p.R - p.G) < 20 && Math.Abs(p.G - p.B) < 25;

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c)
        => p => Math.Abs(p.R - c.R) <= 8 && Math.Abs(p.G - c.G) <= 8 && Math.Abs(p.B - c.B) <= 8;
}
