namespace Zarn.Tests.desktop;

/// <summary>
/// The battle's screens over the battle scene under Xvfb (--scene BattleIntroCheck, BattleResultsCheck), drawn
/// in front of the arena the start-up loaded (its sky, walls, ground and the background's floor) once the menus
/// closed. At 0.947 pixels per layout unit the intro's border (1024 × 400) covers x 155–1125, y 171–549 and its
/// cards (420 × 300 at x ∓250) x 204–602 and 678–1076, y 218–502; the results' winner's card, at the centre
/// and scaled 1.15, x 411–869, y 187–514.
/// </summary>
public sealed class BattleScreensScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Wall = (38, 76, 115);
    // The arena's ground.
    private static readonly (int R, int G, int B) Ground = (89, 107, 82);
    private static readonly (int R, int G, int B) OwnSide = (0, 128, 255);
    private static readonly (int R, int G, int B) OtherSide = (254, 1, 70);
    private static readonly (int R, int G, int B) Border = (16, 24, 38);
    // The practice chest's box, and the coins' panel.
    private static readonly (int R, int G, int B) ButtonFace = (63, 174, 73);
    private static readonly (int R, int G, int B) GoldPanel = (27, 47, 77);

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-battle-ui-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheIntroSlidesBothTeamCardsInUnderTheBattlesName()
    {
        // The scene ends the run a second into the intro at 1/60 s a frame: the cards are in, the start not yet.
        Shoot("BattleIntroCheck");

        // The player's card (layout x -250) in the own side's colour, the computer's (x 250) in the other's.
        Assert.True(_shot.Count(230, 420, 560, 490, p => Near(p, OwnSide, 12)) > 15_000, "the own side's card");
        Assert.True(_shot.Count(720, 420, 1050, 490, p => Near(p, OtherSide, 12)) > 15_000, "the other side's card");
        // "VS" in the gap between the cards, its letters clear of both.
        Assert.True(_shot.Count(603, 320, 677, 400, IsVsYellow) > 300, "the VS");
        Assert.Equal(0, _shot.Count(560, 320, 603, 400, IsVsYellow) + _shot.Count(677, 320, 720, 400, IsVsYellow));
        // The border behind them, between the cards and above and below them.
        _shot.AssertNear(640, 470, Border);
        _shot.AssertNear(640, 530, Border);
        // "Battle" in white over the arena's wall, above the border.
        Assert.True(_shot.Count(540, 105, 740, 170, p => p.R > 240 && p.G > 240 && p.B > 240) > 800, "the label");
        _shot.AssertNear(140, 130, Wall);
        _shot.AssertNear(100, 620, Ground);
    }

    [XvfbFact]
    public void TheResultsShowTheVictoryTheTrophyChangeAndTheRewardsOverTheFrozenBattle()
    {
        // The scene ends the run at the results' reward step, 1/60 s a frame: "VICTORY" raised to layout y 280, the
        // winner's card moved to the centre, its points replaced by the trophy change, and below it the pending
        // chest (x -150) and coins (x 150).
        Shoot("BattleResultsCheck");

        Assert.True(_shot.Count(520, 65, 760, 115, p => p.R > 240 && p.G > 240 && p.B > 240) > 800, "VICTORY");
        Assert.True(_shot.Count(430, 400, 850, 500, p => Near(p, OwnSide, 12)) > 20_000, "the winner's card");
        Assert.True(_shot.Count(570, 315, 710, 385, p => p.R > 230 && p.G is > 180 and < 235 && p.B < 110) > 300,
            "the trophy change");
        Assert.True(_shot.Count(430, 575, 570, 655, p => Near(p, ButtonFace, 12)) > 5000, "the chest");
        Assert.True(_shot.Count(665, 565, 900, 640, p => Near(p, GoldPanel, 10)) > 5000, "the coins' panel");
        Assert.True(_shot.Count(730, 580, 790, 620, p => p.R > 230 && p.G > 230 && p.B > 230) > 60, "the coins");
        // The loser's card fell away; the border and the frozen battle around it, not the menu.
        Assert.Equal(0, _shot.Count(880, 200, 1120, 540, p => Near(p, OtherSide, 20)));
        _shot.AssertNear(1000, 520, Border);
        var floor = _shot.Pixel(100, 650);
        Assert.True(floor.G >= floor.R && floor.G > 20, $"the frozen battle's floor, found {floor}");
    }

    private static bool IsVsYellow((int R, int G, int B) p) => p.R > 220 && p.G is > 180 and < 235 && p.B < 120;

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int within) =>
        Math.Abs(p.R - c.R) < within && Math.Abs(p.G - c.G) < within && Math.Abs(p.B - c.B) < within;

    // The scenes end the run themselves at their moment, counted from the scene's start; the window's count is only
    // a cap, well past it, so that a start-up slowed by a loaded machine never cuts the run short.
    private void Shoot(string scene) => _shot = ScreenshotPixels.Shoot(_folder, scene, 4000);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
