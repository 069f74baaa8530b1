namespace Zarn.Tests.desktop;

/// <summary>
/// The HUD's markers on the 1280 × 720 window: hit-point bars over two red units, the red objective's icon and
/// the mini-map's dots in the first-person view; an icon per player unit in its side's colour, showing its class
/// portrait, in the map view.
/// </summary>
public sealed class HudMarkersScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Blue = (38, 165, 255);
    private static readonly (int R, int G, int B) Red = (255, 0, 0);
    // The placeholder portraits' discs: the rifle's (the blue units) and the tank's (the red units).
    // The lit disc behind each portrait's head: its class's colour lightened by a quarter.
    private static readonly (int R, int G, int B) RiflePortrait = (133, 177, 43);
    private static readonly (int R, int G, int B) TankPortrait = (140, 160, 180);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-markers-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheFirstPersonViewShowsBarsOverTheUnitsTheObjectivesIconAndTheMiniMapDots()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "HudMarkersCheck");

        // The nearer unit has half its hit points: its bar is red over its left half only.
        Assert.True(shot.Count(448, 340, 490, 349, Near(Red)) > 150, "near unit's bar, filled half");
        Assert.True(shot.Count(500, 340, 538, 349, Near(Red)) < 20, "near unit's bar, empty half");
        Assert.True(shot.Count(748, 346, 826, 355, Near(Red)) > 250, "far unit's full bar");
        Assert.True(shot.Count(620, 364, 660, 406, Near(Red)) > 900, "objective icon");
        Assert.True(shot.Count(56, 254, 74, 272, White) > 60, "the local unit's white dot");
        Assert.True(shot.Count(20, 246, 37, 263, Near(Blue)) > 60, "the teammate's blue dot");
        // The turned mini-map draws its dots through their sprites: a disc leaves its square's corners clear, the
        // local unit's triangle (its tip up here, toward the red units ahead of it, the local side at the bottom)
        // the two corners beside its tip and about half the square.
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(24, 249), (33, 249), (24, 258), (33, 258)])
        {
            Assert.False(Near(Blue)(shot.Pixel(x, y)), $"the disc's corner at ({x}, {y})");
        }
        Assert.True(shot.Count(26, 251, 33, 257, Near(Blue)) == 42, "the disc's middle");
        Assert.False(White(shot.Pixel(60, 258)) || White(shot.Pixel(69, 258)), "the triangle's corners by its tip");
        Assert.InRange(shot.Count(58, 256, 72, 270, White), 50, 100);
    }

    [XvfbFact]
    public void TheMapViewShowsAnIconPerPlayerUnitInItsSidesColourWithItsClassPortrait()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "HudMarkersMapCheck");

        foreach ((string unit, int x, int y, var side, var portrait, var other) in Icons)
        {
            Assert.True(shot.Count(x, y, x + 109, y + 109, Near(side)) > 1500, unit + "'s icon");
            // The portrait's disc lies round the picture's middle, not in a corner of its atlas page.
            Assert.True(shot.Count(x + 30, y + 20, x + 79, y + 69, Near(portrait)) > 700, unit + "'s portrait");
            Assert.True(shot.Count(x, y, x + 109, y + 109, Near(other)) < 20, unit + " shows no other portrait");
        }
        Assert.True(shot.Count(400, 100, 900, 600, Near(Red)) < 12000, "no more red than two icons");
    }

    private static readonly (string Unit, int X, int Y, (int, int, int) Side, (int, int, int) Portrait,
        (int, int, int) Other)[] Icons =
    [
        ("the local unit", 586, 473, Blue, RiflePortrait, TankPortrait),
        ("the teammate", 266, 420, Blue, RiflePortrait, TankPortrait),
        ("the far opponent", 665, 115, Red, TankPortrait, RiflePortrait),
        ("the near opponent", 520, 209, Red, TankPortrait, RiflePortrait),
    ];

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool White((int R, int G, int B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c)
        => p => Math.Abs(p.R - c.R) <= 8 && Math.Abs(p.G - c.G) <= 8 && Math.Abs(p.B - c.B) <= 8;
}
