namespace Zarn.Tests.desktop;

/// <summary>
/// The start-up's screens under Xvfb (--scene MainMenuCheck): the main menu over its background, drawn by the
/// window toolkit from the shipped layouts; then the pop-ups the player record raises over it. On 1280 × 720 the
/// layout (760 high) shows 0.947 pixels per unit: the title band (640 × 140 at y 250) covers x 337–943, y 57–189,
/// and a pop-up (800 × 500) x 261–1019, y 123–597, its labels at y 40 and −50 on rows 322 and 407. The level-up's
/// three bars sit on rows 265, 369 and 473, their values about x 840–910.
/// </summary>
public sealed class MainMenuScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-menu-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheMainMenuShowsItsTitleOverItsBackground()
    {
        Shoot("MainMenuCheck");

        // The background ("2A4D7A") fills the screen around the menu; the splash is gone.
        AssertNear(Pixel(100, 600), 42, 77, 122);
        AssertNear(Pixel(1200, 400), 42, 77, 122);
        // The band ("1B2F4D") draws above the background, the title's light text on it.
        AssertNear(Pixel(350, 70), 27, 47, 77);
        AssertNear(Pixel(930, 180), 27, 47, 77);
        AssertNear(Pixel(330, 70), 42, 77, 122);
        Assert.True(Count(337, 57, 943, 189, p => p.R > 200 && p.G > 160) > 50, "title text");
    }

    [XvfbFact]
    public void ALevelUpFromExperienceShowsItsThreeBarsOverTheMenu()
    {
        // Past the level-up's light show and its white flash: the continue button shows from 4.5 s.
        _shot = ScreenshotPixels.ShootSceneFrame(_folder, "LevelUpCheck", 380);

        // Each gain's bar ("1B2F4D") beside its picture, the counted value in light text on it; the bars' endless
        // highlight sweeps across them, so most of a bar, not one pixel, shows its colour.
        foreach ((int row, (int R, int G, int B) picture) in new[]
                 { (265, (232, 85, 58)), (369, (47, 123, 216)), (473, (250, 214, 5)) })
        {
            Assert.True(Count(640, row - 38, 1019, row + 38, static p => Math.Abs(p.R - 27) + Math.Abs(p.G - 47)
                + Math.Abs(p.B - 77) < 30) > 15000, $"bar on row {row}");
            AssertNear(Pixel(346, row), picture.R, picture.G, picture.B);
            Assert.True(Count(840, row - 20, 910, row + 20, p => p.R > 200 && p.G > 200 && p.B > 200) > 150,
                $"value on row {row}");
        }
        // The shade over the menu, the title and the continue button.
        AssertNear(Pixel(300, 660), 13, 23, 39);
        Assert.True(Count(500, 90, 780, 140, p => p.R > 200 && p.G > 200) > 2000, "title text");
        AssertNear(Pixel(540, 640), 63, 174, 73);
    }

    [XvfbFact]
    public void APriceBeyondTheBalanceShowsWhatIsMissingOverTheMenu()
    {
        Shoot("PaymentCheck");

        AssertNear(Pixel(280, 560), 110, 42, 42);
        // Round the panel the menu is veiled: darker than its own 42, 77, 122.
        (int R, int G, int B) veiled = Pixel(100, 600);
        Assert.True(veiled.R < 25 && veiled.G < 40 && veiled.B < 60, $"the veil: {veiled}");
        // The title, empty in the layout, says how many coins are missing.
        Assert.True(Count(400, 170, 880, 220, p => p.R > 200 && p.G > 200 && p.B > 200) > 300, "title text");
        // The coin checkout: a coin on its amber box and the missing coins' price in diamonds beside a gem.
        AssertNear(Pixel(700, 300), 168, 111, 0);
        Assert.True(Count(770, 290, 830, 350, p => p.R > 220 && p.G > 150 && p.B < 80) > 1500, "the coin");
        Assert.True(Count(750, 432, 805, 462, p => p.R > 200 && p.G > 200 && p.B > 200) > 40, "diamond price");
        Assert.True(Count(840, 432, 890, 470, p => p.G > 180 && p.R < 90) > 100, "the gem");
        // No diamond pack is offered for coins: the gem checkout stays hidden.
        AssertNear(Pixel(450, 360), 110, 42, 42);
    }

    // Well after the scene's start: past the light wall's opening show and the home page's slides.
    private void Shoot(string scene) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, 160);

    private (int R, int G, int B) Pixel(int x, int y) => _shot.Pixel(x, y);

    private int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match) =>
        _shot.Count(x0, y0, x1, y1, match);

    private static void AssertNear((int R, int G, int B) actual, int r, int g, int b) =>
        ScreenshotPixels.AssertNear(actual, (r, g, b));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
