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
    public void TheTutorialFocusCirclesTheButtonWithAHandAndItsTextAbove()
    {
        // The focus waits for the menu to open and the home page to rest, then fades in and stays: well after that,
        // however long a loaded machine takes to open the menu.
        ScreenshotPixels shot = ScreenshotPixels.ShootSceneFrame(_folder, "TutorialFocusCheck", 400);

        // The white circle's rim on the button's left and the hand just inside it, over the button. The rim's edge
        // shades into the button as the circle settles, so its band is counted rather than one pixel read.
        Assert.True(shot.Count(539, 318, 548, 327, p => p.R > 235 && p.G > 235 && p.B > 235) > 20, "the circle's rim");
        shot.AssertNear(556, 322, (241, 194, 125));
        // The arrow circle's yellow ring inside the white one.
        shot.AssertNear(574, 300, (255, 210, 63));
        // The text box above the button, its text white on the dark box.
        shot.AssertNear(420, 130, (29, 36, 51));
        Assert.True(shot.Count(520, 145, 760, 175, p => p.R > 200 && p.G > 200 && p.B > 200) > 150, "focus text");
        // Outside the circle the menu's background stays as it was.
        shot.AssertNear(720, 400, (42, 77, 122));
    }

    [XvfbFact]
    public void ACardShowsItsPriceABadgeReadingThreeAndANewMark()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "CardDecorationsCheck");

        shot.AssertNear(600, 250, (47, 123, 216));
        // The badge's centre on the card's top right corner, its number white on red.
        shot.AssertNear(754, 208, (224, 36, 36));
        Assert.True(shot.Count(744, 196, 764, 220, p => p.R > 230 && p.G > 230 && p.B > 230) > 10, "badge number");
        // The pink "new" mark just above the card's top edge.
        shot.AssertNear(610, 192, (255, 63, 164));
        // The price at the card's foot: 1,500 in white beside the coin.
        shot.AssertNear(700, 474, (242, 176, 30));
        Assert.True(shot.Count(570, 455, 660, 490, p => p.R > 230 && p.G > 230 && p.B > 230) > 80, "price number");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
