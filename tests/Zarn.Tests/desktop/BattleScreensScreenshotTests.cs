namespace Zarn.Tests.desktop;

/// <summary>
/// The battle's screens over the battle scene under Xvfb (--scene BattleIntroCheck, BattleResultsCheck), drawn
/// in front of the arena the start-up loaded (its sky, walls, ground and the background's floor) once the menus
/// closed. At 0.947 pixels per layout unit the intro's border (1024 × 400) covers x 155–1125, y 171–549 and its
/// cards (420 × 300 at x ∓250) x 204–602 and 678–1076, y 218–502; the results panel
/// (800 × 500) x 261–1019, y 123–597, its result label (y 120) on row 246 and its button (y −140) on row 492.
/// </summary>
public sealed class BattleScreensScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Wall = (38, 76, 115);
    // The arena's ground.
    private static readonly (int R, int G, int B) Ground = (89, 107, 82);
    private static readonly (int R, int G, int B) OwnSide = (0, 128, 255);
    private static readonly (int R, int G, int B) OtherSide = (254, 1, 70);
    private static readonly (int R, int G, int B) Border = (16, 24, 38);
    private static readonly (int R, int G, int B) ResultsPanel = (29, 36, 51);
    private static readonly (int R, int G, int B) ButtonFace = (63, 174, 73);

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-battle-ui-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheIntroSlidesBothTeamCardsInUnderTheBattlesName()
    {
        // The scene ends the run a second into the intro at 1/60 s a frame: the cards are in, the start not yet.
        Shoot("BattleIntroCheck", 600);

        // The player's card (layout x -250) in the own side's colour, the computer's (x 250) in the other's.
        Assert.True(_shot.Count(230, 420, 560, 490, p => Near(p, OwnSide, 12)) > 15_000, "the own side's card");
        Assert.True(_shot.Count(720, 420, 1050, 490, p => Near(p, OtherSide, 12)) > 15_000, "the other side's card");
        // The border behind them, between the cards and above and below them.
        _shot.AssertNear(640, 470, Border);
        _shot.AssertNear(640, 530, Border);
        // "Battle" in white over the arena's wall, above the border.
        Assert.True(_shot.Count(540, 105, 740, 170, p => p.R > 240 && p.G > 240 && p.B > 240) > 800, "the label");
        _shot.AssertNear(140, 130, Wall);
        _shot.AssertNear(100, 620, Ground);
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
