namespace Zarn.Tests.desktop;

/// <summary>
/// The shared widgets' gallery under Xvfb over the main menu (0.947 pixels per layout unit, centre 640, 360): four
/// unit cards 160 × 200 along y 190 (centres x 271, 455, 640, 825, their bars on row 271), particles over a blue
/// host at (-380, -80), the unit roles' help below (titles on row 505), a badge, a text bubble and the two small
/// deck cards on the right.
/// </summary>
public sealed class MenuWidgetsScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-widgets-" + Guid.NewGuid().ToString("N"));

    // Well after the menu opened and the gallery's layout loaded, however long a loaded machine takes.
    private ScreenshotPixels Gallery() => ScreenshotPixels.ShootSceneFrame(_folder, "MenuWidgetsCheck", 380);

    private static bool Orange((int R, int G, int B) p) =>
        p.R > 180 && p.G > 0.3f * p.R && p.G < 0.7f * p.R && p.B < 90;

    private static bool Purple((int R, int G, int B) p) => p.B > 150 && p.R > 0.5f * p.B && p.G < 0.45f * p.B;

    [XvfbFact]
    public void TheCardsShowTheirRarityGlowsFramesAndBars()
    {
        ScreenshotPixels shot = Gallery();

        // The glows show above each card (beside them they meet their neighbours'): the rare one orange, the epic
        // one purple.
        Assert.True(shot.Count(235, 58, 305, 80, Orange) > 400, "the rare card's orange glow");
        Assert.True(shot.Count(420, 58, 490, 80, Purple) > 400, "the epic card's purple glow");
        // The legendary card's frame, just inside its left edge.
        shot.AssertNear(567, 180, (88, 24, 144));
        // The rare card is ready: its bar green; the legendary one is at its top level: its bar red.
        Assert.True(shot.Count(212, 266, 250, 276, p => p.G > 220 && p.R > 100 && p.R < 170 && p.B < 60) > 60,
            "the ready bar");
        Assert.True(shot.Count(581, 266, 619, 276, p => p.R > 220 && p.G < 40 && p.B < 40) > 60, "the red bar");
    }

    [XvfbFact]
    public void TheGalleryShowsParticlesTheHeldHelpABadgeAndABubble()
    {
        ScreenshotPixels shot = Gallery();

        // Yellow sparks over and above the blue host.
        Assert.True(shot.Count(200, 330, 360, 476, p => p.R > 120 && p.G > 100 && p.B < 0.6f * p.G) > 20, "sparks");
        // Five role titles across the help, yellow on its panel.
        foreach (int x in new[] { 344, 492, 640, 788, 935 })
        {
            Assert.True(shot.Count(x - 45, 494, x + 45, 516, p => p.R > 200 && p.G > 170 && p.B < 90) > 15,
                $"a role title at {x}");
        }
        // The badge's number, white on red, on the holder's top right corner.
        Assert.True(shot.Count(543, 389, 567, 417, p => p.R > 230 && p.G > 230 && p.B > 230) > 10, "badge number");
        // The bubble's white body above its host.
        Assert.True(shot.Count(700, 410, 950, 435, p => p.R > 230 && p.G > 230 && p.B > 230) > 500, "the bubble");
    }

    [XvfbFact]
    public void TheSmallDeckCardsShowTheirUnitAndTheCardsLevelPlusOne()
    {
        ScreenshotPixels shot = Gallery();

        // The deck preview at (390, 175): the tank's full card, "6" in white under it.
        Assert.True(shot.Count(945, 95, 1075, 265, p => p.R < 40 && p.G < 45 && p.B is > 40 and < 65) > 5000,
            "the tank's card");
        Assert.True(shot.Count(995, 275, 1025, 300, p => p.R > 230 && p.G > 230 && p.B > 230) > 40, "the level 6");
        // The unit preview at (390, -80): the rifleman's olive portrait and its level.
        Assert.True(shot.Count(985, 412, 1017, 444, p => p.G > 120 && p.R > 90 && p.B < 60) > 100, "the portrait");
        Assert.True(shot.Count(1016, 438, 1032, 456, p => p.R > 120 && p.G > 120 && p.B > 120) > 10, "the level 3");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
