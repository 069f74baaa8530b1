namespace Zarn.Tests.desktop;

/// <summary>
/// The menus' decorations under Xvfb over the main menu (0.947 pixels per layout unit, centre 640, 360): the
/// tutorial focus on the online button (360 × 100 at y 40: x 469–811, y 275–369) with its circle, hand and text
/// box above; a blue card (240 × 320 at the centre: x 526–754, y 208–512) with its price, badge and "new" mark.
/// </summary>
public sealed class MenuDecorationsScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-decor-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheTutorialFocusDarkensTheMenuAndRingsTheButtonWithItsTextAbove()
    {
        // The focus waits for the menu to open and the home page to rest, then the veil fades in over 1 s: well
        // after that, however long a loaded machine takes to open the menu. The ring grows and fades every 1.2 s,
        // so four shots 0.3 s apart hold one in the first quarter of its loop, when it is bright and small.
        List<ScreenshotPixels> shots =
            ScreenshotPixels.ShootSceneFrames(_folder, "TutorialFocusCheck", 400, 418, 436, 454);

        foreach (ScreenshotPixels shot in shots)
        {
            // The veil darkens the menu round the button (its background 42, 77, 122 without it) to a third or
            // less, leaves the button lit in its hole (green, or white and the ring's gold as they pass over it),
            // and fades out before the screen's corners.
            int dark = shot.Count(850, 250, 920, 400, p => p.R < 40 && p.G < 50 && p.B < 70);
            Assert.True(dark > 70 * 150 * 9 / 10, $"only {dark} darkened pixels");
            int lit = shot.Count(475, 280, 530, 365, p => p.G > 150);
            Assert.True(lit > 3000, $"the button: {lit} lit pixels");
            foreach ((int x, int y) in new[] { (20, 650), (1250, 650), (1250, 20) })
            {
                shot.AssertNear(x, y, (42, 77, 122));
            }
            // The text box above the button, its text white over the veil.
            Assert.True(shot.Count(520, 145, 760, 175, p => p.R > 200 && p.G > 200 && p.B > 200) > 150, "focus text");
        }
        // Round the button, below the text box: the ring, brighter than anything else under the veil.
        int brightest = shots.Max(s => s.Count(420, 220, 860, 560, p => p.R > 170 && p.G > 170 && p.B > 170));
        Assert.True(brightest > 400, $"the ring: {brightest} bright pixels at most");
    }

    [XvfbFact]
    public void ACardShowsItsPriceABadgeReadingThreeAndANewMark()
    {
        ScreenshotPixels shot = ScreenshotPixels.ShootSceneFrame(_folder, "CardDecorationsCheck", 20);

        shot.AssertNear(600, 250, (47, 123, 216));
        // The badge's centre on the card's top right corner, its number white on red.
        shot.AssertNear(754, 208, (224, 36, 36));
        Assert.True(shot.Count(744, 196, 764, 220, p => p.R > 230 && p.G > 230 && p.B > 230) > 10, "badge number");
        // The pink "new" mark just above the card's top edge.
        shot.AssertNear(610, 192, (255, 63, 164));
        // The price at the card's foot: 1,500 in white beside the coin, whose centre is its face's dark slot.
        shot.AssertNear(700, 474, (168, 111, 0));
        Assert.True(shot.Count(570, 455, 660, 490, p => p.R > 230 && p.G > 230 && p.B > 230) > 80, "price number");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
