using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The first arena in a virtual display (1280 × 720): from straight above for each local side (blue's half in
/// the lower half of the picture), a health pack half grown back, and a fallen objective.
/// </summary>
public sealed class ArenaCheckScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) BluePad = (51, 89, 178), RedPad = (178, 51, 51);
    private static readonly (int R, int G, int B) BlueObjective = (26, 76, 128), RedObjective = (128, 26, 26);
    private static readonly (int R, int G, int B) Crown = (242, 204, 51), Ruins = (64, 58, 52);

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-arena-top-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private ScreenshotPixels Shoot(string scene, int frames)
    {
        string shot = Path.Combine(_folder, scene + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data",
            Path.Combine(_folder, scene), "--scene", scene);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return new ScreenshotPixels(shot);
    }

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;

    [XvfbTheory]
    [InlineData("ArenaTopBlue", true)]
    [InlineData("ArenaTopRed", false)]
    public void TheLocalSidesHalfShowsTheBlueLookInBothPictures(string scene, bool blueLocal)
    {
        ScreenshotPixels picture = Shoot(scene, 30);
        // The pads behind each base, then a bunker of each half.
        (int R, int G, int B) near = blueLocal ? BluePad : RedPad, far = blueLocal ? RedPad : BluePad;
        Assert.True(picture.Count(600, 620, 680, 690, p => Near(p, near)) > 5000, "the lower pad");
        Assert.True(picture.Count(600, 30, 680, 100, p => Near(p, far)) > 5000, "the upper pad");
        // Off the middle of each bunker, where its hit-point label stands seen from above.
        picture.AssertNear(548, 491, blueLocal ? BlueObjective : RedObjective);
        picture.AssertNear(548, 217, blueLocal ? RedObjective : BlueObjective);
        Assert.True(picture.Count(620, 150, 660, 190, p => Near(p, Crown)) > 10, "the upper final goal's crown");
        Assert.True(picture.Count(620, 530, 660, 570, p => Near(p, Crown)) > 10, "the lower final goal's crown");
    }

    [XvfbFact]
    public void AHealthPackHalfGrownBackShowsHalfItsCircleAndNoPack()
    {
        ScreenshotPixels picture = Shoot("ArenaPackCheck", 90);
        static bool Green((int R, int G, int B) p) => p.G > 200 && p.R < 120 && p.B < 140;

        // Half a ring: the hollow middle leaves about 870 of the region's 1,560 pixels green.
        Assert.True(picture.Count(646, 330, 672, 390, Green) > 700, "the circle's grown right half");
        Assert.True(picture.Count(600, 330, 630, 390, Green) < 20, "nothing of its left half");
        Assert.True(picture.Count(600, 320, 680, 400, p => p is { R: > 230, G: > 230, B: > 230 }) == 0,
            "the taken pack is hidden");
    }

    [XvfbFact]
    public void AFallenObjectiveShowsItsRuinsWithItsExplosionPlaying()
    {
        ScreenshotPixels picture = Shoot("ArenaRuinsCheck", 12);
        static bool Orange((int R, int G, int B) p) => p.R > 220 && p.G is > 100 and < 170 && p.B < 80;

        Assert.True(picture.Count(540, 330, 740, 460, p => Near(p, Ruins)) > 2000, "the ruins");
        Assert.True(picture.Count(540, 250, 740, 460, Orange) > 300, "the explosion");
        Assert.True(picture.Count(540, 250, 740, 460, p => Near(p, BlueObjective)) == 0, "no standing bunker");
    }
}
