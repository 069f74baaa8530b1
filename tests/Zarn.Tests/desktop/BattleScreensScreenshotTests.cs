namespace Zarn.Tests.desktop;

/// <summary>
/// The battle's screens over the battle scene under Xvfb (--scene BattleIntroCheck, BattleResultsCheck), drawn
/// in front of the arena the start-up loaded (its sky, walls, ground and the background's floor) once the menus
/// closed. At 0.947 pixels per layout unit the intro band (1024 × 180 at y 240) covers x 155–1125, y 47–218; the results panel
/// (800 × 500) x 261–1019, y 123–597, its result label (y 120) on row 246 and its button (y −140) on row 492.
/// </summary>
public sealed class BattleScreensScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Sky = (115, 158, 204);
    private static readonly (int R, int G, int B) Wall = (38, 76, 115);
    // The arena's ground, and the background's floor around it in another shade.
    private static readonly (int R, int G, int B) Ground = (89, 107, 82);
    private static readonly (int R, int G, int B) Floor = (92, 133, 69);
    private static readonly (int R, int G, int B) Band = (232, 163, 23);
    private static readonly (int R, int G, int B) ResultsPanel = (29, 36, 51);
    private static readonly (int R, int G, int B) ButtonFace = (63, 174, 73);

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-battle-ui-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheIntroOpensItsBandOverTheBattle()
    {
        // The scene ends the run a few frames into the intro, before its 1.5 s are over.
        Shoot("BattleIntroCheck");

        _shot.AssertNear(200, 130, Band);
        _shot.AssertNear(1100, 200, Band);
        // The arena, not the menu's background, around and below the band.
        _shot.AssertNear(100, 600, Ground);
        _shot.AssertNear(640, 20, Sky);
        // Where the arena's ground lies the background's floor never shows through it in stripes.
        Assert.Equal(0, _shot.Count(700, 420, 1200, 700, p => Near(p, Floor, 10)));
        Assert.True(_shot.Count(700, 420, 1200, 700, p => Near(p, Ground, 10)) > 100_000, "the arena's ground");
        _shot.AssertNear(140, 130, Wall);
        Assert.True(_shot.Count(440, 100, 840, 165, p => p.R > 240 && p.G > 240 && p.B > 200) > 200, "title text");
    }

    [XvfbFact]
    public void TheDebriefingOpensTheResultsWithTheOutcomeOverTheBattle()
    {
        // The debriefing opens a quarter second of game time after the end, slowed as the end slows it: counted in
        // frames that is many more on a quick machine, where no long start-up frame fills most of it.
        Shoot("BattleResultsCheck", 120);

        _shot.AssertNear(300, 150, ResultsPanel);
        _shot.AssertNear(330, 560, ResultsPanel);
        // At the game's end the HUD gives the battle camera its end look: dark edges, and no red once the fight is over.
        var floor = _shot.Pixel(100, 600);
        Assert.True(floor.G >= floor.R && floor.G > 20, $"the darkened floor, found {floor}");
        var sky = _shot.Pixel(640, 60);
        Assert.True(sky.B > sky.R + 30, $"the darkened sky, found {sky}");
        // The intro band is gone with the intro: the (tinted) wall shows there.
        var wall = _shot.Pixel(200, 130);
        Assert.True(wall.B > wall.G && wall.R < 150, $"the wall where the intro band was, found {wall}");
        // The result label is empty in the layout: light pixels there are the outcome the screen bound.
        Assert.True(_shot.Count(540, 220, 740, 275, p => p.R > 200 && p.G > 200 && p.B > 200) > 100, "result text");
        // The button: its green face with its white label over it, not a blank box.
        _shot.AssertNear(500, 460, ButtonFace);
        _shot.AssertNear(780, 525, ButtonFace);
        Assert.True(_shot.Count(540, 470, 740, 515, p => p.R > 220 && p.G > 220 && p.B > 220) > 150, "button label");
        Assert.True(_shot.Count(540, 470, 740, 515, p => Math.Abs(p.G - ButtonFace.G) < 30 && p.R < 120) > 1000,
            "the button's face around its label");
    }

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int within) =>
        Math.Abs(p.R - c.R) < within && Math.Abs(p.G - c.G) < within && Math.Abs(p.B - c.B) < within;

    private void Shoot(string scene, int frames = 60) => _shot = ScreenshotPixels.Shoot(_folder, scene, frames);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
