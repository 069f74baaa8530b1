namespace Zarn.Tests.desktop;

/// <summary>
/// The start-up's screens under Xvfb (--scene MainMenuCheck): the main menu over its background, drawn by the
/// window toolkit from the shipped layouts; then the pop-ups the player record raises over it. On 1280 × 720 the
/// layout (760 high) shows 0.947 pixels per unit: the title band (640 × 140 at y 250) covers x 337–943, y 57–189,
/// and a pop-up (800 × 500) x 261–1019, y 123–597, its labels at y 40 and −50 on rows 322 and 407.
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
    public void ALevelUpFromExperienceShowsTheNewLevelOverTheMenu()
    {
        Shoot("LevelUpCheck");

        // The level-up pop-up ("4B2A6E") stands in front of the menu, whose band still shows above it.
        AssertNear(Pixel(280, 560), 75, 42, 110);
        AssertNear(Pixel(350, 70), 27, 47, 77);
        AssertNear(Pixel(100, 600), 42, 77, 122);
        // The level label is empty in the layout: light pixels there are the level the player reached.
        Assert.True(Count(540, 300, 740, 345, p => p.R > 200 && p.G > 200) > 20, "level text");
        Assert.True(Count(440, 185, 840, 230, p => p.R > 200 && p.G > 200) > 100, "title text");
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
    private void Shoot(string scene) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, 200);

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
